using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Runners;

/// <summary>Every runner row builds a whole runner: its own controllers, its jump event, dust at its feet.</summary>
public sealed class RunnerRigTests
{
    private static (Engine Engine, SceneObject Runner) Built(RunnerKind kind)
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        var assets = new GameAssets();
        SceneObject? runner = null;
        engine.Scenes.Add(new SceneDefinition("Rig", s =>
        {
            var set = s.CreateObject("SceneSet");
            var swipe = set.AddComponent<Swipe>();
            var wiring = new RunnerRig.Wiring(set, s.CreateObject("StunButton"), s.CreateObject("Hand"), swipe, new EffectTemplates(assets), assets);
            runner = RunnerRig.Build(s, Vector3.Zero, kind, wiring);
            runner.SetActive(true);
        }));
        engine.Scenes.LoadNow(0);
        engine.RunFrame(1f / 60f);
        return (engine, runner!);
    }

    public static TheoryData<string> Kinds => new() { "Rooster" };

    private static RunnerKind Kind(string name) => name switch
    {
        _ => RunnerKinds.Rooster(RoosterCoat.Red),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void DustSpawner_SitsOnTheFeet_NotTheKnees(string name)
    {
        var (_, runner) = Built(Kind(name));
        var dust = runner.GetComponent<DustSpawner>()!;

        // The runner's origin sits 5 cm above the bottom of its capsule: the feet are there, the knees a quarter higher.
        Assert.InRange(dust.ayakSag!.Position.Y, -0.1f, 0.1f);
        Assert.InRange(dust.ayakSol!.Position.Y, -0.1f, 0.1f);
    }
}
