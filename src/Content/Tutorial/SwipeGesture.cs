using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// Moves its object along a short stroke, over and over, in real time (the tutorial slows game
/// time), holding still while a menu has paused the game: the hand hint showing the swipe.
/// </summary>
public sealed class SwipeGesture : Component
{
    /// <summary>The stroke, from the object's place at start; up for a jump, down for a slide.</summary>
    public Vector3 Stroke = new(0f, 0.9f, 0f);

    public float Seconds = 0.8f;

    private Vector3 home;
    private float t;

    protected override void OnStart() => home = Object.LocalPosition;

    protected override void OnUpdate()
    {
        if (Time.TimeScale > 0f) t = (t + Time.RealDeltaTime / Seconds) % 1f;
        // Quick stroke over the first 60 %, then a pause at the start again.
        float k = t < 0.6f ? MathF.Sin(t / 0.6f * MathF.PI / 2) : 0f;
        Object.LocalPosition = home + Stroke * k;
    }
}
