using SkiaSharp;
using Topten.RichTextKit;

namespace Barnrunner.Desktop;

/// <summary>
/// Font fallback for characters the main face lacks: our own faces first (so Japanese lands on
/// IPAGothic rather than whichever CJK font the system ranks first), then the system's match.
/// </summary>
public sealed class InterfaceCharacterMatcher : ICharacterMatcher
{
    private readonly FontLibrary fonts;

    public InterfaceCharacterMatcher(FontLibrary fonts) => this.fonts = fonts;

    public SKTypeface MatchCharacter(string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character)
    {
        if (weight >= 600 && fonts.Bold.ContainsGlyph(character)) return fonts.Bold;
        if (fonts.Regular.ContainsGlyph(character)) return fonts.Regular;
        if (fonts.Japanese != null && fonts.Japanese.ContainsGlyph(character)) return fonts.Japanese;
        return fonts.Manager.MatchCharacter(familyName, weight, width, slant, bcp47, character);
    }
}
