using SkiaSharp;
using Topten.RichTextKit;

namespace Barnrunner.Desktop;

/// <summary>
/// RichTextKit styles by look, made once and sealed, so laying a text out again allocates no
/// style. Equal looks share one object; RichTextKit compares styles by value, so sharing changes
/// no layout.
/// </summary>
public sealed class TextStyles
{
    // A resized window brings new pixel sizes; starting afresh past this keeps the table bounded.
    private const int Limit = 256;

    private readonly record struct Look(float FontSize, int FontWeight, SKColor Color, SKColor Halo, float HaloWidth);

    private readonly Dictionary<Look, Style> styles = new();

    /// <param name="halo"><see cref="SKColor.Empty"/> for none.</param>
    public Style Get(float fontSize, int fontWeight, SKColor color, SKColor halo, float haloWidth)
    {
        var look = new Look(fontSize, fontWeight, color, halo, haloWidth);
        if (styles.TryGetValue(look, out var style)) return style;
        if (styles.Count >= Limit) styles.Clear();
        style = new Style
        {
            FontFamily = FontLibrary.MainFamily,
            FontSize = fontSize,
            FontWeight = fontWeight,
            TextColor = color,
            HaloColor = halo,
            HaloWidth = haloWidth,
        };
        style.Seal();
        styles.Add(look, style);
        return style;
    }

    /// <summary>The style with some of its looks replaced, its outline kept.</summary>
    public Style Modify(Style style, float? fontSize = null, int? fontWeight = null, SKColor? color = null) =>
        Get(fontSize ?? style.FontSize, fontWeight ?? style.FontWeight, color ?? style.TextColor, style.HaloColor, style.HaloWidth);
}
