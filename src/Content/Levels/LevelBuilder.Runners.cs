using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

// The runners of a level: the three the character number chooses from, or the course's own.
public sealed partial class LevelBuilder
{
    /// <summary>
    /// The rooster (in the coat of the character number), the skater and Can, for the run
    /// controller to choose from. A course that names its own runner builds only that one and
    /// activates it itself; the run controller reaches characters 1 to 3 only, so it gets none.
    /// </summary>
    private Runners BuildRunners(Vector3 start, RunnerRig.Wiring wiring)
    {
        var own = layout.First(PieceKind.Runner);
        if (own != null && RunnerKinds.CourseRunner(own.Variant) is RunnerKind kind)
        {
            var runner = RunnerRig.Build(scene, start, kind, wiring);
            runner.SetActive(true);
            return new Runners(null, null, null, runner.GetComponent<RunnerController>());
        }
        var coat = RunnerKinds.CoatOf(scene.Engine.Prefs.Get(PrefKeys.Karakter));
        return new Runners(RunnerRig.Build(scene, start, RunnerKinds.Rooster(coat), wiring),
            RunnerRig.Build(scene, start, RunnerKinds.Skater, wiring),
            RunnerRig.Build(scene, start, RunnerKinds.Can, wiring),
            null);
    }

    /// <summary>
    /// Wires a course's own runner where the run controller cannot: the stun button calls its
    /// recovery directly, and the death sequence stops it.
    /// </summary>
    private static void WireOwnRunner(RunnerController runner, LevelInterface hud, SceneObject sceneSet, CoinScript coin)
    {
        hud.StunButton.GetComponent<Button>()?.AddListener(runner.carpmafonk);
        sceneSet.AddComponent<CourseRunnerDeath>(d =>
        {
            d.coin = coin;
            d.runner = runner;
        });
    }

    /// <summary>The runner objects the run controller chooses from, and a course's own runner.</summary>
    private readonly record struct Runners(SceneObject? Rooster, SceneObject? Skater, SceneObject? Can, RunnerController? Own);
}
