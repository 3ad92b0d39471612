using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// Moves a background sprite with the camera at a parallax rate and shifts its base by one sprite
/// width whenever the camera gets more than a width ahead of it or behind it.
/// </summary>
public sealed class BackGroundLoop : Component
{
    public float length;
    public float startpos;
    public SceneObject? cam;
    public float parallaxEffect;

    protected override void OnCreate()
    {
        startpos = Object.Position.X;
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) length = sprite.WorldBounds.Size.X;
    }

    protected override void OnUpdate()
    {
        if (cam == null) return;
        float c = cam.Position.X;
        var own = Object.Position;
        own.X = startpos + c * parallaxEffect;
        Object.Position = own;

        // Where the camera stands relative to the moving sprite; the new base shows next frame.
        float r = c * (1f - parallaxEffect);
        if (r > startpos + length) startpos += length;
        else if (r < startpos - length) startpos -= length;
    }
}
