/*
 * Checks that a HeadlessRunner plays a game frame by frame with no screen and can repeat it
 * exactly. Game loads one scene whose Mover draws on the seeded random numbers, the mouse and the
 * clock, so a difference in any of them shows in its final position. The tests then drive the
 * runner by frame count or by condition and compare why it stopped, its frames and its times.
 */
using System.Numerics;

namespace Barnrunner.Platform.Tests.Headless;

public class HeadlessRunnerTests
{
    /// <summary>Moves by the mouse while held and by a random step; quits after a given game time.</summary>
    private sealed class Mover : Component
    {
        public float QuitAt = float.MaxValue;

        protected internal override void OnPhysicsStep() =>
            Object.LocalPosition += new Vector3(Engine.Random.Range(-1f, 1f), Input.MouseHeld ? Input.MousePosition.Y : 0, 0) * Time.PhysicsStep;

        protected internal override void OnUpdate()
        {
            if (Time.Now >= QuitAt) Engine.Quit();
        }
    }

    private static (HeadlessRunner, SceneObject) Game(int seed, float quitAt = float.MaxValue)
    {
        SceneObject? o = null;
        var engine = TestGame.Load(s =>
        {
            o = s.CreateObject("runner");
            o.AddComponent<Mover>(m => m.QuitAt = quitAt);
        }, new EngineOptions { RandomSeed = seed });
        return (new HeadlessRunner(engine), o!);
    }

    [Fact]
    public void Run_RepeatsExactly_WithTheSameSeedAndInput()
    {
        Vector3 Play(int seed)
        {
            var (runner, o) = Game(seed);
            // Fed before each frame from the frame number alone, so two plays get the same mouse:
            // height 0 to 6, held on every third frame.
            runner.BeforeFrame = (e, frame) => e.Input.SetMouse(new Vector2(0, frame % 7), frame % 3 == 0);
            Assert.Equal(HeadlessStop.FrameLimit, runner.Run(300));
            Assert.Equal(300, runner.Engine.Time.FrameCount);
            // 300 frames at the default 1/60 second make 5 seconds.
            Assert.Equal(5.0, runner.Engine.Time.Now, 3);
            return o.Position;
        }

        Assert.Equal(Play(7), Play(7));
        Assert.NotEqual(Play(7), Play(8));
    }

    [Fact]
    public void RunUntil_StopsWhenTheConditionHolds_OrTheGameQuits()
    {
        var (runner, _) = Game(1, quitAt: 2f);
        Assert.Equal(HeadlessStop.Condition, runner.RunUntil(e => e.Time.FrameCount == 10));
        Assert.Equal(10, runner.Frames);
        Assert.Equal(HeadlessStop.Condition, runner.RunUntil(e => e.Time.FrameCount == 10)); // holds already: no frame
        Assert.Equal(10, runner.Frames);

        Assert.Equal(HeadlessStop.Quit, runner.RunUntil(_ => false));
        // Frames adds up over calls: the quit at 2 seconds comes at frame 120, ten of them run
        // earlier.
        Assert.Equal(120, runner.Frames);
    }

    [Fact]
    public void Runner_AdvancesTheGivenFrameLength_PerFrame()
    {
        var runner = new HeadlessRunner(TestGame.Load(_ => { }), 0.05f);
        runner.Run(20);
        Assert.Equal(1.0, runner.Engine.Time.RealNow, 4);
        Assert.Throws<ArgumentOutOfRangeException>(() => new HeadlessRunner(runner.Engine, 0f));
    }
}
