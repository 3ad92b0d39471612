namespace Barnrunner.Game;

/// <summary>The language drop-down on a rich-text drop-down.</summary>
public sealed class GlyphLangDropDown : LanguageDropDownBase
{
}
