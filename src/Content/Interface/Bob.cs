using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// Bobs an interface rectangle up and down (the hand hint), in real time so it moves at full pace
/// while the tutorial slows the game, and holds still while a menu has paused it.
/// </summary>
public sealed class Bob : Component
{
    public Vector2 Amplitude = new(10, -14);
    public float Speed = 6f;

    private UiRect? rect;
    private Vector2 home;
    private float clock;

    protected override void OnStart()
    {
        rect = GetComponent<UiRect>();
        if (rect != null) home = rect.Position;
    }

    protected override void OnUpdate()
    {
        if (rect == null) return;
        if (Time.TimeScale > 0f) clock += Time.RealDeltaTime;
        float s = MathF.Abs(MathF.Sin(clock * Speed));
        rect.Position = home + Amplitude * s;
    }
}
