/*
 * Holds fixed colours that level-building code shares, so editing one recolours each piece that
 * reads it. Each is written as 0xRRGGBB and converted once, when the class is initialised.
 */
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>The colours of course pieces.</summary>
public static class LevelPalette
{
    public static readonly Rgba Grass = Rgba.Hex(0x6CC04A);
    /// <summary>
    /// A separate literal, not computed from Grass: each channel is lower (6C to 57, C0 to A2, 4A
    /// to 3A), so a new Grass needs this one changed by hand.
    /// </summary>
    public static readonly Rgba GrassEdge = Rgba.Hex(0x57A23A);
    public static readonly Rgba Dirt = Rgba.Hex(0x9A6B43);
    public static readonly Rgba DirtDark = Rgba.Hex(0x7A5232);
    public static readonly Rgba Gold = Rgba.Hex(0xFFD23F);
    public static readonly Rgba Wood = Rgba.Hex(0xB07A45);
    public static readonly Rgba WoodDark = Rgba.Hex(0x7E5330);
    public static readonly Rgba Hay = Rgba.Hex(0xE8C65A);
    public static readonly Rgba HayDark = Rgba.Hex(0xC9A23E);
    /// <summary>
    /// Also colours the post of a warning sign.
    /// </summary>
    public static readonly Rgba Metal = Rgba.Hex(0x5B6A78);
    public static readonly Rgba CraneYellow = Rgba.Hex(0xF2B72A);
    public static readonly Rgba Red = Rgba.Hex(0xD94A3D);
    public static readonly Rgba White = Rgba.Hex(0xF7F4EC);
    public static readonly Rgba Water = Rgba.Hex(0x4DA6D6);
    public static readonly Rgba WaterDeep = Rgba.Hex(0x2F7BA8);
    public static readonly Rgba Wire = Rgba.Hex(0x3A3F44);
    /// <summary>
    /// WarningSign does not read this: its post is Metal and its plate a sprite that WarningBlink
    /// tints grey.
    /// </summary>
    public static readonly Rgba Warning = Rgba.Hex(0xFFC20E);
    public static readonly Rgba Spark = Rgba.Hex(0xFFF3A0);
    public static readonly Rgba Fish = Rgba.Hex(0xE8743B);
    public static readonly Rgba FishBelly = Rgba.Hex(0xF7D9A8);
    public static readonly Rgba FishFin = Rgba.Hex(0xC9502A);
    public static readonly Rgba Pupil = Rgba.Hex(0x1E1E24);
    public static readonly Rgba FlagPole = Rgba.Hex(0xEDE6D6);
    /// <summary>
    /// Must stay distinct from CheckpointCloth, the gold pennant that marks the checkpoint in
    /// force.
    /// </summary>
    public static readonly Rgba FlagCloth = Rgba.Hex(0x2B7BD6);

    /// <summary>Confetti comes in every colour of a party, never in one.</summary>
    public static readonly Rgba[] Confetti =
    [
        Rgba.Hex(0xFF5DA2), Rgba.Hex(0x5DD0FF), Rgba.Hex(0xFFD23F), Rgba.Hex(0x6FE07A), Rgba.Hex(0xFF8A3D), Rgba.Hex(0xB07CFF),
    ];
}
