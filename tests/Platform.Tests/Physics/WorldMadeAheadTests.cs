using System.Numerics;

namespace Barnrunner.Platform.Tests.Physics;

public class WorldMadeAheadTests
{
    // A runner dropped onto three boxes laid edge to edge, a trigger on the way: its path frame by frame, and its trigger calls.
    private static (List<Vector3> Path, int Entered) Run(bool madeAhead)
    {
        var engine = new Engine();
        // The menu's worker makes the world while the game's thread has nothing in it yet.
        if (madeAhead) Task.Run(engine.Physics.MakeWorldAhead).Wait();
        engine.Run(3);
        int entered = 0;
        SceneObject runner = null!;
        engine.Scenes.Add(new SceneDefinition("course", s =>
        {
            for (int i = 0; i < 3; i++) PhysicsFixture.Ground(s, $"ground{i}", -4f * i);
            PhysicsFixture.TriggerBox(s, "gate", new Vector3(-5f, 0.8f, 0), new Vector3(0.5f, 1.6f, 2f));
            runner = PhysicsFixture.Runner(s, new Vector3(1f, 0.8f, 0));
            runner.AddComponent<RunnerDrive>();
            runner.AddComponent<TriggerCounter>(c => c.Entered = () => entered++);
        }));
        engine.Scenes.LoadNow(0);
        var path = new List<Vector3>();
        for (int i = 0; i < 90; i++)
        {
            engine.RunFrame(TestGame.Frame);
            path.Add(runner.Position);
        }
        return (path, entered);
    }

    [Fact]
    public void Run_IsTheSame_WhenTheWorldWasMadeAheadOnAnotherThread()
    {
        var late = Run(madeAhead: false);
        var ahead = Run(madeAhead: true);

        Assert.Equal(1, late.Entered);
        Assert.Equal(late.Entered, ahead.Entered);
        Assert.Equal(late.Path, ahead.Path);
        Assert.True(late.Path[^1].X < -6f);
    }

    private sealed class TriggerCounter : Component
    {
        public Action Entered = () => { };

        protected internal override void OnTriggerEntered(Collider other) => Entered();
    }
}
