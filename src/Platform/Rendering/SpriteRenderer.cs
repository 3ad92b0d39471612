using System.Numerics;

namespace Barnrunner.Platform;

/// <summary>Draws a sprite in the world, centred on the object, facing the camera's axis (−z to +z).</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }
    public Rgba Tint { get; set; } = Rgba.White;

    /// <summary>Lower orders draw first (further back).</summary>
    public int Order { get; set; }

    /// <summary>The sprite's bounds in world space: centre and size, from the object's position and scale.</summary>
    public (Vector3 Center, Vector3 Size) WorldBounds
    {
        get
        {
            if (Sprite == null) return (Object.Position, Vector3.Zero);
            var s = Object.LossyScale;
            return (Object.Position, new Vector3(Sprite.WorldWidth * MathF.Abs(s.X), Sprite.WorldHeight * MathF.Abs(s.Y), 0));
        }
    }
}
