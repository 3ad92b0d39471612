using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>Makes a warning sign catch the eye: it brightens and fades a little, twice a second.</summary>
public sealed class WarningBlink : Component
{
    public SpriteRenderer? Sign;

    protected override void OnUpdate()
    {
        if (Sign == null) return;
        // Game time: like everything on the course it stands still while the game is paused.
        float glow = 0.5f + 0.5f * MathF.Sin((float)(Time.Now % 1.0) * MathF.Tau * 2f);
        float shade = 0.78f + 0.22f * glow;
        Sign.Tint = new Rgba(shade, shade, shade, 1f);
    }
}
