using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// Reads the run's outcome frame after frame as <see cref="RunOutcome.Read"/> does, but finds the
/// run controller and the finish once per scene instead of searching every object each frame.
/// </summary>
public sealed class RunOutcomeReader
{
    private Scene? scene;
    private CoinScript? coin;
    private OyunSonu? finish;

    public RunOutcome Read(Engine engine)
    {
        // Objects spawned later come after these in the scene's list, so the first ones stay the first.
        var active = engine.Scenes.Active;
        if (active != scene || coin == null || finish == null || coin.Object.IsDestroyed || finish.Object.IsDestroyed)
        {
            scene = active;
            RunOutcome.Find(engine, out coin, out finish);
        }
        return RunOutcome.Of(engine.Scenes.ActiveIndex, coin, finish);
    }
}
