namespace Barnrunner.Game;

/// <summary>The language drop-down on a plain drop-down.</summary>
public sealed class LangDropDown : LanguageDropDownBase
{
}
