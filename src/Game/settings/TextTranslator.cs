using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>Fills the plain text label on its object from the translation table.</summary>
public sealed class TextTranslator : LabelTranslator<Label>
{
}
