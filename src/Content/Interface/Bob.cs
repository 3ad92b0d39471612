using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>Bobs an interface rectangle up and down (the hand hint), in real time so it moves while paused too.</summary>
public sealed class Bob : Component
{
    public Vector2 Amplitude = new(10, -14);
    public float Speed = 6f;

    private UiRect? rect;
    private Vector2 home;

    protected override void OnStart()
    {
        rect = GetComponent<UiRect>();
        if (rect != null) home = rect.Position;
    }

    protected override void OnUpdate()
    {
        if (rect == null) return;
        float s = MathF.Abs(MathF.Sin((float)Time.RealNow * Speed));
        rect.Position = home + Amplitude * s;
    }
}
