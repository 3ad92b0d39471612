using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>Fills the rich-text label on its object from the translation table.</summary>
public sealed class GlyphTranslator : LabelTranslator<RichLabel>
{
}
