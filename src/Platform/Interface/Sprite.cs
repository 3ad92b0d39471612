namespace Barnrunner.Platform;

/// <summary>A picture by name, with its size in pixels; the desktop draws it from the generated art.</summary>
public sealed record Sprite(string Name, int Width, int Height, float PixelsPerUnit = 100f)
{
    /// <summary>Size in world units when drawn in the world at scale 1.</summary>
    public float WorldWidth => Width / PixelsPerUnit;
    public float WorldHeight => Height / PixelsPerUnit;
}
