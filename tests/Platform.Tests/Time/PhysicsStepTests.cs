/*
 * Checks how many fixed physics steps the engine runs for the real time it is given, when a
 * changed step length takes effect, and that a scene load drops a partly filled step. The tests
 * drive RunFrame with chosen frame lengths and compare Time.StepCount, or the lengths seen inside
 * a step.
 */
namespace Barnrunner.Platform.Tests.Time;

public class PhysicsStepTests
{
    /// <summary>
    /// Steps per real second are time scale divided by step: 0.3 / 0.006 = 50, but 0.3 / 0.02 = 15.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.02f, 50, 60)]
    [InlineData(0.3f, 0.006f, 50, 60)] // the tutorial's slow motion: step 0.02 × time scale
    [InlineData(0.3f, 0.02f, 15, 60)]
    [InlineData(0.5f, 0.01f, 50, 60)]
    [InlineData(0f, 0.02f, 0, 60)]
    [InlineData(1f, 0.02f, 50, 50)] // a frame as long as a step: one step per frame
    [InlineData(0.3f, 0.006f, 50, 50)]
    [InlineData(0.7f, 0.014f, 50, 50)]
    public void StepsPerRealSecond_FollowTimeScaleAndStep(float timeScale, float step, int perSecond, int framesPerSecond)
    {
        var engine = TestGame.Load(_ => { });
        engine.Time.TimeScale = timeScale;
        engine.Time.PhysicsStep = step;
        long before = engine.Time.StepCount;

        // Ten seconds let a small rounding drift grow into a missing or extra step, which the
        // exact count then catches.
        engine.Run(10 * framesPerSecond, 1f / framesPerSecond); // ten real seconds

        Assert.Equal(perSecond * 10, engine.Time.StepCount - before);
    }

    [Fact]
    public void StepLength_ChangedInsideAStep_CountsFromTheNextStep()
    {
        var lengths = new List<float>();
        var engine = TestGame.Load(s => s.CreateObject("tuto").AddComponent<CallLog>(c => c.OnStepDo = k =>
        {
            // Recorded before the change below, so the first entry is the old 0.02.
            lengths.Add(k.Time.PhysicsStep);
            k.Time.TimeScale = 0.3f;
            k.Time.PhysicsStep = 0.02f * 0.3f;
        }));
        engine.RunFrame(0.02f);
        engine.Run(60);

        Assert.Equal(0.02f, lengths[0]);
        Assert.All(lengths.Skip(1), l => Assert.Equal(0.006f, l));
        // One step from the first frame, then one real second at 0.3 / 0.006 = 50 more; the range
        // leaves room for one step lost to rounding.
        Assert.InRange(lengths.Count, 50, 51);
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(144f)]
    public void Retry_RepeatsTheStepsOfAFreshEngine_WhenTheOldSceneLeftAPartOfAStep(float framesPerSecond)
    {
        float frame = 1f / framesPerSecond;
        // the steps run by the end of each frame of the scene's first second, counted from its load
        List<long> StepsPerFrame(Engine engine)
        {
            var steps = new List<long>();
            long loaded = engine.Time.StepCount;
            for (int i = 0; i < framesPerSecond; i++)
            {
                engine.RunFrame(frame);
                // A running total per frame also catches a step that only moves to a neighbouring
                // frame.
                steps.Add(engine.Time.StepCount - loaded);
            }
            return steps;
        }
        var fresh = StepsPerFrame(TestGame.Load(_ => { }));

        var retried = TestGame.Load(_ => { });
        // At 60 frames per second this is 0.1167 s, or 5.83 steps of 0.02.
        retried.Run(7, frame); // seven frames end between two steps
        retried.Scenes.Load(0);
        retried.RunFrame(frame);
        // Counting starts only after the frame that follows Load, so that frame's steps stay out
        // of the comparison.
        var retry = StepsPerFrame(retried);

        Assert.Equal(fresh, retry);
    }
}
