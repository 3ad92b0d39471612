/*
 * Holds fixed colours with straight alpha, which InterfaceRenderer premultiplies when it draws
 * sliders, scroll bars, drop-downs and the focus ring.
 */
using Barnrunner.Platform;

namespace Barnrunner.Desktop;

/// <summary>Colours of the controls the renderer draws itself (those without a sprite), in the art's palette.</summary>
public static class InterfaceColors
{
    public static readonly Rgba Box = Rgba.Hex(0xFFF8E7);
    public static readonly Rgba BoxEdge = Rgba.Hex(0xC98F4E);
    public static readonly Rgba Text = Rgba.Hex(0x5A3A1E);
    public static readonly Rgba Track = Rgba.Hex(0x5A3A1E, 0.35f);
    public static readonly Rgba Fill = Rgba.Hex(0xFFC21A);
    public static readonly Rgba Knob = Rgba.White;
    public static readonly Rgba Handle = Rgba.Hex(0xFFF8E7, 0.9f);
    /// <summary>
    /// Translucent, like Hovered: the mark is laid over the list's box, whose cream shows through,
    /// before the row's text is drawn.
    /// </summary>
    public static readonly Rgba Chosen = Rgba.Hex(0xFFC21A, 0.45f);
    public static readonly Rgba Hovered = Rgba.Hex(0xFFC21A, 0.2f);
    public static readonly Rgba Focus = Rgba.Hex(0xFFC21A);
    public static readonly Rgba FocusEdge = Rgba.Hex(0x3B2A1E);
}
