/*
 * Measures how many frames pass between a key press and the rooster's visible answer, and holds
 * that to a limit. RunningOnFlatGround gives each test a rooster already running on level ground,
 * and FramesUntil presses the key and counts frames until the test's condition holds. Each test
 * runs at 60 and 144 frames a second, because a limit in milliseconds allows a different number of
 * frames at each rate.
 */
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Runners;

/// <summary>How soon the rooster answers a key: the pose in the next drawn frame, off the ground within 50 ms.</summary>
public class RunnerResponseTests
{
    private sealed record Fixture(Engine Engine, SceneObject Rooster, AnimationController Animator);

    private static Fixture RunningOnFlatGround(float fps)
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        var assets = new GameAssets();
        engine.Scenes.Add(new SceneDefinition("AnaSahne", _ => { }));
        GameScenes.Add(engine, "Flat", s => LevelBuilder.Build(s, CourseLayout.Parse("flat", "start 2 0.3\nground -20 120 0\nfinish 110\n", engine.Log), assets));
        engine.Scenes.LoadNow(1);
        // Enter starts the run; a further second of frames then brings the rooster to a steady run
        // before anything is measured.
        engine.Input.SetKey(Key.Enter, true);
        engine.RunFrame(1f / fps);
        engine.Input.SetKey(Key.Enter, false);
        for (int i = 0; i < (int)fps; i++) engine.RunFrame(1f / fps);
        var rooster = engine.Scenes.FindByName("Rooster")!;
        return new Fixture(engine, rooster, rooster.GetComponent<AnimationController>()!);
    }

    /// <summary>Presses <paramref name="key"/> before a frame and counts the frames, that one included, until <paramref name="seen"/> holds after a frame.</summary>
    private static int FramesUntil(Fixture f, Key key, float fps, Func<Fixture, bool> seen)
    {
        f.Engine.Input.SetKey(key, true);
        // Gives up after one second of frames. The int.MaxValue returned then fails the callers'
        // checks, and multiplying it by 1000f is done in float, so it does not overflow.
        for (int frame = 1; frame <= fps; frame++)
        {
            f.Engine.RunFrame(1f / fps);
            f.Engine.Input.SetKey(key, false);
            if (seen(f)) return frame;
        }
        return int.MaxValue;
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(144f)]
    public void Rooster_LeavesTheGroundWithin50ms_WhenAJumpKeyIsPressed(float fps)
    {
        var f = RunningOnFlatGround(fps);
        float y0 = f.Rooster.Position.Y;
        // The height must rise 0.02 above the one noted before the press, so a tiny wobble does
        // not count as a jump.
        int frames = FramesUntil(f, Key.Up, fps, x => x.Rooster.Position.Y > y0 + 0.02f);
        float ms = frames * 1000f / fps;
        // At 60 fps 3 frames are exactly 50 ms and pass; at 144 fps 7 frames (48.6 ms) pass and 8
        // (55.6 ms) fail.
        Assert.True(ms <= 50f, $"left the ground {frames} frames ({ms:0} ms) after the press at {fps} fps");
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(144f)]
    public void Rooster_ShowsTheSlideInTheFrameOfThePress_WhenASlideKeyIsPressed(float fps)
    {
        var f = RunningOnFlatGround(fps);
        int frames = FramesUntil(f, Key.Down, fps, x => x.Animator.IsInState("SlideBegin") || x.Animator.IsInState("SlideCont"));
        Assert.Equal(1, frames);
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(144f)]
    public void RoosterModel_IsMostlyInTheSlidePoseWithin17ms_WhenASlideKeyIsPressed(float fps)
    {
        var f = RunningOnFlatGround(fps);
        var model = f.Rooster.Children.First(c => c.Name == "Model");
        // The slide leans the model about 72 degrees back; 60 % of that reads as a slide.
        int frames = FramesUntil(f, Key.Down, fps, _ => PitchDegrees(model.LocalRotation) < -0.6f * 72f);
        float ms = frames * 1000f / fps;
        // This allows one frame at 60 fps (16.7 ms) and two at 144 fps (13.9 ms).
        Assert.True(ms <= 17f, $"slide pose {frames} frames ({ms:0} ms) after the press at {fps} fps");
    }

    /// <summary>
    /// Holds for a turn about the Z axis alone, where Z is the sine and W the cosine of half the
    /// angle: Z -0.588 with W 0.809 gives twice -36, so -72 degrees.
    /// </summary>
    private static float PitchDegrees(System.Numerics.Quaternion q) => 2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;
}
