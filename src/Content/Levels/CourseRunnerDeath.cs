using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// Stops a course's own runner when the run controller's death sequence begins, and holds it; takes
/// it off the course once the finish shows its panel. The run controller reaches only the runners of
/// characters 1 to 3, so without this the prince would run on in view under the death panel, and
/// after the finish on past the course's end into the kill zone ("gold lost" over the end panel).
/// </summary>
public sealed class CourseRunnerDeath : Component
{
    public CoinScript? coin;
    public RunnerController? runner;
    /// <summary>The finish's end panel; shown, the run is over.</summary>
    public SceneObject? endPanel;

    private bool stopped;

    // Every object of the scene is made before the first start, the finish too.
    protected override void OnStart() => endPanel ??= Engine.Scenes.FindByName("Finish")?.GetComponent<OyunSonu>()?.oyunSon;

    protected override void OnPhysicsStep()
    {
        if (!stopped && endPanel is { ActiveSelf: true } && runner != null)
        {
            // As the finish does with the run controller's runners.
            stopped = true;
            runner.Object.SetActive(false);
            return;
        }
        if (stopped)
        {
            // His controller stays on (his death only zeroes his speeds), so the body is held here: hidden where he died, not drifting on.
            if (runner?.Player != null) runner.Player.Velocity = Vector3.Zero;
            return;
        }
        if (coin == null || runner == null || !coin.slerp) return;
        stopped = true;
        runner.dead();
        var at = runner.Object.Position;
        // As the run controller does with its own runners: hidden where it fell, with the same effects.
        runner.Object.LocalScale = Vector3.Zero;
        if (coin.OlumEfekti != null) Spawn(coin.OlumEfekti, at, Quaternion.Identity);
        if (coin.hayaletEfekti != null) Spawn(coin.hayaletEfekti, at + new Vector3(0f, -2f, 0f), Quaternion.Identity);
    }
}
