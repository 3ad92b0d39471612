/*
 * Compares the run's gold with the last amount seen on each update, and a rise restarts the timer
 * that drives the counter's scale.
 */
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>Bumps the gold counter up in size for a moment each time the run's gold goes up.</summary>
public sealed class CounterPulse : Component
{
    public const float Seconds = 0.22f;
    public const float Grow = 0.28f;

    public SceneObject? SceneSet;
    public UiRect? Counter;

    private CoinScript? run;
    private int seen;
    private float since = Seconds;

    protected override void OnStart() => run = SceneSet?.GetComponent<CoinScript>();

    protected override void OnUpdate()
    {
        if (run == null || Counter == null) return;
        if (run.altin != seen)
        {
            // A drop is only remembered, while a rise during a pulse starts it over.
            if (run.altin > seen) since = 0f;
            seen = run.altin;
        }
        if (since >= Seconds) return;
        since += Time.DeltaTime;
        // The clamp ends the last step at sin(π), so the scale settles back to 1 after peaking at
        // 1.28 halfway, at 0.11 s.
        float u = Math.Clamp(since / Seconds, 0f, 1f);
        Counter.Scale = 1f + Grow * MathF.Sin(u * MathF.PI);
    }
}
