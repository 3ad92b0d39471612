/*
 * Gathers the fixed colour sets that InterfaceArt.Raised paints buttons from. Light runs down to
 * Dark on the face, Base colours the slab under it, and Gloss is the alpha at which the highlight
 * band starts before fading to zero. Press moves the face: on an area 100 high the slab depth is
 * 9, so 0.5 lowers the face by 4.5.
 */
using SkiaSharp;

namespace Barnrunner.Desktop;

/// <summary>
/// The shading of one button state. Every state shares the shape; <see cref="Press"/> is how far
/// (0..1) the face has sunk onto its base.
/// </summary>
internal sealed record ButtonLook(SKColor Light, SKColor Dark, SKColor Base, SKColor Outline, float Press, byte Gloss)
{
    public static readonly ButtonLook Normal = new(ArtPalette.GreenLight, ArtPalette.Green, ArtPalette.GreenDark, ArtPalette.GreenDark, 0f, 120);
    public static readonly ButtonLook Hover = new(new SKColor(0xA8, 0xF0, 0x66), new SKColor(0x58, 0xC4, 0x36), ArtPalette.GreenDark, ArtPalette.GreenDark, 0f, 150);
    public static readonly ButtonLook Pressed = new(new SKColor(0x62, 0xB8, 0x34), new SKColor(0x37, 0x8E, 0x20), ArtPalette.GreenDark, ArtPalette.GreenDark, 1f, 60);
    public static readonly ButtonLook Disabled = new(ArtPalette.GreyLight, ArtPalette.Grey, ArtPalette.GreyDark, ArtPalette.GreyDark, 0.5f, 60);
    public static readonly ButtonLook Round = new(ArtPalette.White, ArtPalette.CreamDark, ArtPalette.Wood, ArtPalette.Wood, 0f, 140);
    public static readonly ButtonLook Stun = new(ArtPalette.OrangeLight, ArtPalette.Orange, ArtPalette.OrangeDark, ArtPalette.OrangeDark, 0f, 130);
    public static readonly ButtonLook LevelOpen = new(ArtPalette.BlueLight, ArtPalette.Blue, ArtPalette.BlueDark, ArtPalette.BlueDark, 0f, 120);
    /// <summary>
    /// Static fields initialise in textual order, so this must stay below Disabled; above it,
    /// Disabled would still be null and the copy would throw.
    /// </summary>
    public static readonly ButtonLook LevelLocked = Disabled with { Press = 0f };
    public static readonly ButtonLook Badge = new(ArtPalette.RedLight, ArtPalette.Red, ArtPalette.RedDark, ArtPalette.RedDark, 0f, 110);
}
