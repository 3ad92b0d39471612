namespace Barnrunner.Platform;

/// <summary>An image on the canvas: a sprite, an override sprite that wins when set, and a tint.</summary>
public sealed class UiImage : Component
{
    public Sprite? Sprite { get; set; }
    public Sprite? OverrideSprite { get; set; }
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Keeps the sprite's aspect ratio inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Whether clicks stop here (images under buttons usually do).</summary>
    public bool BlocksInput { get; set; }

    /// <summary>The sprite that is drawn.</summary>
    public Sprite? Shown => OverrideSprite ?? Sprite;
}
