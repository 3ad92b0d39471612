using SkiaSharp;
using Topten.RichTextKit;

namespace Barnrunner.Desktop;

/// <summary>Gives every interface style the main face, bold or regular; other scripts come through fallback.</summary>
public sealed class InterfaceFontMapper : FontMapper
{
    private readonly FontLibrary fonts;

    public InterfaceFontMapper(FontLibrary fonts) => this.fonts = fonts;

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
        style.FontWeight >= 600 ? fonts.Bold : fonts.Regular;
}
