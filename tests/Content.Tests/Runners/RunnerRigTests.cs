/*
 * Builds each kind of runner alone on a flat block of ground and checks its components, its jump
 * and the points its dust comes from. Kind turns a test case's name into a runner kind, and Built
 * makes the scene, runs one frame and returns the engine with the runner. The tests then run
 * further frames on that engine themselves, pressing the jump key or following the feet.
 */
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
        // Set inside the scene's build callback, so it stays null until LoadNow has run that
        // callback.
        SceneObject? runner = null;
        engine.Scenes.Add(new SceneDefinition("Rig", s =>
        {
            // The rig has to be wired to these objects, but bare ones will do, as the tests never
            // look at them.
            var set = s.CreateObject("SceneSet");
            var swipe = set.AddComponent<Swipe>();
            var wiring = new RunnerRig.Wiring(set, s.CreateObject("StunButton"), s.CreateObject("Hand"), swipe, new EffectTemplates(assets), assets);
            // The block is 1 high and centred at -0.5, so its top lies at 0, and the runner starts
            // just above it at 0.05.
            var ground = s.CreateObject("Ground", new Vector3(0, -0.5f, 0));
            ground.AddComponent<BoxCollider>(b => b.Size = new Vector3(40f, 1f, 4f));
            runner = RunnerRig.Build(s, new Vector3(0, 0.05f, 0), kind, wiring);
            runner.SetActive(true);
        }));
        engine.Scenes.LoadNow(0);
        engine.RunFrame(1f / 60f);
        return (engine, runner!);
    }

    public static TheoryData<string> Kinds => new() { "Rooster", "Skate", "Can", "Prens" };

    /// <summary>
    /// Rooster has no arm of its own; it is reached through the last one, which takes each name not
    /// listed above it.
    /// </summary>
    private static RunnerKind Kind(string name) => name switch
    {
        "Skate" => RunnerKinds.Skater,
        "Can" => RunnerKinds.Can,
        "Prens" => RunnerKinds.Prince,
        _ => RunnerKinds.Rooster(RoosterCoat.Red),
    };

    [Theory]
    [InlineData("Rooster", typeof(Character), typeof(CarpısmaKontrolu), typeof(AyakTozu))]
    [InlineData("Skate", typeof(CharacterSkate), typeof(CarpısmaKontroluSkate), typeof(AyakTozuSkate))]
    [InlineData("Can", typeof(CharacterCan), typeof(CarpısmaKontroluCan), typeof(FXScript))]
    [InlineData("Prens", typeof(CharacterPrens), typeof(CarpısmaKontroluPrens), typeof(FXScriptPrens))]
    public void Rig_CarriesTheRowsControllers_AndItsJumpEventTakesOff(string name, Type runner, Type collisions, Type dust)
    {
        var (engine, o) = Built(Kind(name));
        var controller = o.GetComponent<RunnerController>()!;

        // IsType accepts only the exact class, so a runner built with a base or a derived
        // controller fails; the two counts below compare exact types as well.
        Assert.IsType(runner, controller);
        Assert.Single(o.Components, c => c.GetType() == collisions);
        Assert.Single(o.Components, c => c.GetType() == dust);
        Assert.NotNull(controller.DizzyLoop);

        // The jump clip calls the row's event as the runner starts its jump.
        engine.Input.SetKey(Key.Up, true);
        engine.RunFrame(1f / 60f);
        engine.Input.SetKey(Key.Up, false);
        for (int i = 0; i < 3; i++) engine.RunFrame(1f / 60f);
        // This is read four frames after the press, about 67 ms, while the runner should still be
        // rising fast.
        Assert.True(o.GetComponent<PhysicsBody>()!.Velocity.Y > 5f);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void DustSpawner_SitsOnTheFeet_NotTheKnees(string name)
    {
        var (engine, runner) = Built(Kind(name));
        var dust = runner.GetComponent<DustSpawner>()!;

        // Over a stride each foot comes down to the sole, where the knees never get.
        float sole = name == "Skate" ? SkaterModel.Body.SoleHeight : 0f;
        // These keep the lowest height each foot reaches in one second of running, taken relative
        // to the runner so that its own height drops out.
        float near = float.MaxValue, far = float.MaxValue;
        for (int i = 0; i < 60; i++)
        {
            engine.RunFrame(1f / 60f);
            near = MathF.Min(near, dust.ayakSag!.Position.Y - runner.Position.Y);
            far = MathF.Min(far, dust.ayakSol!.Position.Y - runner.Position.Y);
        }
        // The range is closed on both sides: a point at the knee stays too high, and one that
        // sinks more than 0.1 below the sole fails too.
        Assert.InRange(near, sole - 0.1f, sole + 0.1f);
        Assert.InRange(far, sole - 0.1f, sole + 0.1f);
    }
}
