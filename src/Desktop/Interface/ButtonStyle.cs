using Barnrunner.Platform;

namespace Barnrunner.Desktop;

/// <summary>
/// How a button state is drawn: the "button" sprite swaps to its drawn variant; any other sprite
/// (or a plain rectangle) is darkened, brightened or faded instead.
/// </summary>
/// <param name="Swap">The sprite that replaces "button" in this state, or null.</param>
/// <param name="Shade">Multiplies the colour (1 = as is).</param>
/// <param name="Highlight">Light added on top, 0..1.</param>
/// <param name="Alpha">Multiplies the opacity.</param>
public readonly record struct ButtonStyle(string? Swap, float Shade, float Highlight, float Alpha)
{
    public const string SwappedSprite = "button";

    private static readonly ButtonStyle[] styles =
    [
        new(null, 1f, 0f, 1f),
        new("button_hover", 1f, 0.12f, 1f),
        new("button_pressed", 0.82f, 0f, 1f),
        new("button_disabled", 0.6f, 0f, 0.8f),
    ];

    public static ButtonStyle For(ButtonState state) => styles[(int)state];

    public static ButtonState StateOf(Button button) =>
        !button.Interactable ? ButtonState.Disabled
        : button.IsPressed ? ButtonState.Pressed
        : button.IsHovered || button.IsFocused ? ButtonState.Hovered
        : ButtonState.Normal;

    /// <summary>The colour after shading and fading (straight alpha).</summary>
    public Rgba Apply(Rgba c) => new(c.R * Shade, c.G * Shade, c.B * Shade, c.A * Alpha);
}
