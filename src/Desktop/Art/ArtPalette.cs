/*
 * Holds fixed SkiaSharp colours as static read-only values, so a change to one reaches every
 * drawing that names it. Nothing is computed or cached here: drawing helpers read the fields
 * directly, and SKColor is a value type, so WithAlpha gives the caller a changed copy and leaves
 * the palette as it was.
 */
using SkiaSharp;

namespace Barnrunner.Desktop;

/// <summary>The shared colours of the generated art, so every family reads as one set.</summary>
internal static class ArtPalette
{
    public static readonly SKColor Outline = new(0x5A, 0x3A, 0x1E);
    /// <summary>
    /// The fourth byte is alpha: 0x60 is 96 of 255, about 38 % opaque, so what lies below shows
    /// through. DropShadow falls back on this colour when its caller passes none.
    /// </summary>
    public static readonly SKColor Shadow = new(0x3A, 0x24, 0x10, 0x60);
    public static readonly SKColor White = SKColors.White;
    public static readonly SKColor Cream = new(0xFF, 0xF8, 0xE7);
    public static readonly SKColor CreamDark = new(0xF3, 0xDD, 0xB0);
    public static readonly SKColor Wood = new(0xC9, 0x8F, 0x4E);

    /// <summary>
    /// A hue's light and dark members suit the two ends of a vertical gradient, as Sticker takes
    /// them, light at the top.
    /// </summary>
    public static readonly SKColor GoldLight = new(0xFF, 0xF0, 0x7A);
    public static readonly SKColor Gold = new(0xFF, 0xC2, 0x1A);
    public static readonly SKColor GoldDark = new(0xE0, 0x8A, 0x00);
    public static readonly SKColor GoldOutline = new(0xA8, 0x5C, 0x00);

    public static readonly SKColor GreenLight = new(0x8E, 0xE0, 0x4A);
    public static readonly SKColor Green = new(0x43, 0xA8, 0x2A);
    public static readonly SKColor GreenDark = new(0x2A, 0x6E, 0x18);

    public static readonly SKColor BlueLight = new(0x7C, 0xCF, 0xFF);
    public static readonly SKColor Blue = new(0x2E, 0x8B, 0xDB);
    public static readonly SKColor BlueDark = new(0x1B, 0x55, 0x94);

    public static readonly SKColor RedLight = new(0xFF, 0x7A, 0x66);
    public static readonly SKColor Red = new(0xE0, 0x36, 0x2C);
    public static readonly SKColor RedDark = new(0x96, 0x1E, 0x18);

    public static readonly SKColor OrangeLight = new(0xFF, 0xC8, 0x5A);
    public static readonly SKColor Orange = new(0xFF, 0x8A, 0x1E);
    public static readonly SKColor OrangeDark = new(0xB8, 0x55, 0x08);

    public static readonly SKColor SlateLight = new(0xB4, 0xC6, 0xD8);
    public static readonly SKColor Slate = new(0x6E, 0x86, 0xA0);
    public static readonly SKColor SlateDark = new(0x3C, 0x4E, 0x64);

    public static readonly SKColor GreyLight = new(0xD8, 0xD8, 0xD8);
    public static readonly SKColor Grey = new(0xA0, 0xA0, 0xA0);
    public static readonly SKColor GreyDark = new(0x66, 0x66, 0x66);

    public static readonly SKColor Skin = new(0xFF, 0xD6, 0xB0);
    public static readonly SKColor SkinDark = new(0xE8, 0xA8, 0x7C);
}
