/*
 * Checks the timed routines that components start: when they resume, what stops them, and that the
 * step form allocates nothing. Waiter offers the same wait as an iterator and as a step function,
 * and both write to Marks, which the tests read. Fixture supplies an engine with one Waiter, and
 * the tests then advance it frame by frame.
 */
namespace Barnrunner.Platform.Tests.Time;

public class RoutineTests
{
    private sealed class Waiter : Component
    {
        /// <summary>
        /// The delegate is made once here, because converting the method at each start would
        /// allocate and break the zero-allocation test.
        /// </summary>
        public Waiter() => WaitSteps = StepsOfWait;

        /// <summary>
        /// Room for eight keeps the list from growing during the allocation test, which adds four
        /// marks per round.
        /// </summary>
        public List<string> Marks { get; } = new(8);

        /// <summary>The step form of <see cref="Wait"/>: waits <see cref="StepWait"/>, marks its start value.</summary>
        public RoutineSteps WaitSteps { get; }
        public float StepWait;

        /// <summary>
        /// Step 0 returns the seconds to wait; the next call marks the value given at the start and
        /// ends the routine.
        /// </summary>
        private float StepsOfWait(int step, int value)
        {
            if (step == 0)
            {
                Marks.Add("before");
                return StepWait;
            }
            // Literal marks, so that marking allocates nothing.
            Marks.Add(value switch { 0 => "after", 1 => "after 1", 2 => "after 2", _ => "after " + value });
            return TimedRoutine.Finished;
        }

        public IEnumerator<float> Wait(float seconds)
        {
            Marks.Add("before");
            yield return seconds;
            Marks.Add("after");
        }

        /// <summary>
        /// Waits ten seconds, far longer than the test that uses it runs, so "finally" can only
        /// appear there when the routine is stopped early.
        /// </summary>
        public IEnumerator<float> Guarded()
        {
            try
            {
                Marks.Add("in");
                yield return 10f;
                Marks.Add("never");
            }
            finally
            {
                Marks.Add("finally");
            }
        }
    }

    /// <summary>
    /// One frame runs before the Waiter is handed out, so the tests start from an engine already
    /// under way.
    /// </summary>
    private static (Engine, Waiter) Fixture()
    {
        Waiter? w = null;
        var engine = TestGame.Load(s => w = s.CreateObject("w").AddComponent<Waiter>());
        engine.RunFrame(TestGame.Frame);
        return (engine, w!);
    }

    /// <summary>
    /// Counts from 1, so 1 means the very next frame, and gives -1 after 1000 frames. It looks for
    /// the exact mark "after", so a step routine must be started with value 0 to be seen.
    /// </summary>
    private static int FramesUntilResumed(Engine engine, Waiter w, float frame = TestGame.Frame)
    {
        for (int i = 1; i <= 1000; i++)
        {
            engine.RunFrame(frame);
            if (w.Marks.Contains("after")) return i;
        }
        return -1;
    }

    [Fact]
    public void Routine_RunsToItsFirstWait_AtOnce()
    {
        var (_, w) = Fixture();
        var routine = w.StartRoutine(w.Wait(1f));
        // No frame has run since the start, so StartRoutine itself must have run the part before
        // the wait.
        Assert.Equal(new[] { "before" }, w.Marks);
        Assert.False(routine.IsDone);
    }

    /// <summary>
    /// Expected frames are wait / time scale × frames per second: 1 / 0.3 × 60 = 200, and 7 / 0.7 ×
    /// 50 = 500. A wait of zero still takes one frame.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 60, 60)]
    [InlineData(1f, 0f, 1, 60)]
    [InlineData(0.3f, 0.3f, 60, 60)]
    [InlineData(0.3f, 1f, 200, 60)]
    [InlineData(0.3f, 0f, 1, 60)]
    [InlineData(2f, 1f, 30, 60)]
    [InlineData(0.7f, 0.7f, 50, 50)] // float noise in the frame sum must not cost a frame
    [InlineData(0.7f, 7f, 500, 50)]
    [InlineData(0.3f, 1.5f, 250, 50)]
    public void Wait_ResumesOnceItsGameSecondsHavePassed(float timeScale, float wait, int frames, int framesPerSecond)
    {
        var (engine, w) = Fixture();
        engine.Time.TimeScale = timeScale;
        w.StartRoutine(w.Wait(wait));
        Assert.Equal(frames, FramesUntilResumed(engine, w, 1f / framesPerSecond));

        // The step form keeps the very same frames: the game's runners use it at jumps and hits.
        (engine, w) = Fixture();
        engine.Time.TimeScale = timeScale;
        w.StepWait = wait;
        w.StartRoutine(w.WaitSteps);
        Assert.Equal(new[] { "before" }, w.Marks);
        Assert.Equal(frames, FramesUntilResumed(engine, w, 1f / framesPerSecond));
    }

    [Fact]
    public void StepRoutines_StartedAgainAndAgain_KeepTheirOwnValues_AndAllocateNothing()
    {
        var (engine, w) = Fixture();
        // 0.05 s is three frames at 60 per second, so the ten frames run below see both routines
        // finish.
        w.StepWait = 0.05f;
        // The first starts in a fresh engine too: a runner's first edge may come well into a level.
        long first = GC.GetAllocatedBytesForCurrentThread();
        w.StartRoutine(w.WaitSteps, 1);
        w.StartRoutine(w.WaitSteps, 2);
        engine.Run(10);
        // Taken before the asserts, whose own arrays would otherwise be counted.
        first = GC.GetAllocatedBytesForCurrentThread() - first;
        Assert.Equal(new[] { "before", "before", "after 1", "after 2" }, w.Marks);
        Assert.Equal(0, first);

        // Overlapping starts, so that the scheduler's spare records are used while others wait.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 3; i++)
        {
            // Clear keeps the list's capacity, so refilling it allocates nothing.
            w.Marks.Clear();
            w.StartRoutine(w.WaitSteps, 1);
            w.StartRoutine(w.WaitSteps, 2);
            engine.Run(10);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new[] { "before", "before", "after 1", "after 2" }, w.Marks);
    }

    [Fact]
    public void TimeScaleZero_FreezesPositiveWaits_ButNotZeroWaits()
    {
        var (engine, w) = Fixture();
        engine.Time.TimeScale = 0f;
        w.StartRoutine(w.Wait(0.5f));
        // Ten real seconds pass, but no game time, so the half-second wait must not end.
        engine.Run(600);
        Assert.DoesNotContain("after", w.Marks);

        var other = engine.Scenes.Active!.CreateObject("z").AddComponent<Waiter>();
        other.StartRoutine(other.Wait(0f));
        engine.RunFrame(TestGame.Frame);
        Assert.Contains("after", other.Marks);

        engine.Time.TimeScale = 1f;
        // The full 0.5 × 60 = 30 frames are still due, so the frozen frames counted for nothing.
        Assert.Equal(30, FramesUntilResumed(engine, w));
    }

    [Theory]
    [InlineData("deactivate", true)]
    [InlineData("destroy", true)]
    [InlineData("stop", true)]
    [InlineData("disable", false)]
    public void Routines_Stop_WhenObjectLeavesOrOnRequest_ButNotWhenOnlyDisabled(string how, bool stops)
    {
        var (engine, w) = Fixture();
        w.StartRoutine(w.Guarded());
        // Half a second ends well within the 60 frames run below, so a missing "after" means the
        // routine was stopped.
        w.StartRoutine(w.Wait(0.5f));
        w.StepWait = 0.5f;
        // The value 7 gives this routine its own mark, "after 7", apart from the iterator's
        // "after".
        w.StartRoutine(w.WaitSteps, 7);
        switch (how)
        {
            case "deactivate": w.Object.SetActive(false); break;
            case "destroy": w.Object.Destroy(); break;
            case "stop": w.StopAllRoutines(); break;
            case "disable": w.Enabled = false; break;
        }
        engine.Run(60);

        Assert.Equal(!stops, w.Marks.Contains("after"));
        Assert.Equal(!stops, w.Marks.Contains("after 7"));
        // A stopped routine's finally block runs once; a running one's has not run yet.
        Assert.Equal(stops ? 1 : 0, w.Marks.Count(m => m == "finally"));
        // When only disabled, both half-second waits have finished and Guarded alone is still
        // waiting; otherwise none may be left in the scheduler.
        Assert.Equal(stops ? 0 : 1, engine.Routines.Count);
    }

    [Fact]
    public void StartRoutine_OnInactiveObject_RunsNothingAndLogsAnError()
    {
        var (engine, w) = Fixture();
        w.Object.SetActive(false);
        var routine = w.StartRoutine(w.Wait(0f));
        // The refused start still returns a routine, already done, so callers can ask for its
        // state.
        Assert.True(routine.IsDone);
        w.StartRoutine(w.WaitSteps);
        engine.RunFrame(TestGame.Frame);
        // Not even "before" is there, so neither form ran its first part.
        Assert.Empty(w.Marks);
        Assert.Contains(engine.Log.Lines, l => l.IsError);
    }
}
