/*
 * Exercises the animation controller by building a small graph, loading it on one object and
 * stepping the engine a counted number of frames. Run does the loading and returns before the
 * first frame, so parameters set next are in place for the first update. TwoStates gives a graph
 * with one transition from A to Next, whose conditions the test supplies. Recorder components on
 * the same object note the operations that clip events call. Elapsed animation time is frames
 * times frame length, and most expected values follow from that.
 */
using Barnrunner.Platform;

namespace Barnrunner.Platform.Tests.Animation;

public class AnimationControllerTests
{
    private const float Frame = 1 / 60f;

    /// <summary>Records clip-event calls; a second kind of component with the same operation checks the order.</summary>
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Settable so that several components can write into one list, which then shows the order
        /// among them.
        /// </summary>
        public List<string> Calls { get; set; } = new();
        public void Hit() => Calls.Add("recorder");
        public void Other() => Calls.Add("other");
    }

    private sealed class SecondRecorder : Component
    {
        public List<string> Calls { get; set; } = new();
        public void Hit() => Calls.Add("second");
        /// <summary>
        /// Returns a value so that a test can show that an operation need not be void to be called
        /// by a clip event.
        /// </summary>
        public bool Returns() { Calls.Add("returns"); return true; }
    }

    private static (Engine engine, AnimationController animator) Run(AnimationGraph graph, Action<SceneObject>? extra = null)
    {
        var engine = new Engine();
        AnimationController animator = null!;
        engine.Scenes.Add(new SceneDefinition("t", s =>
        {
            var o = s.CreateObject("runner");
            // The graph is assigned in the setup callback. Components from extra are added after
            // the controller, so they come later in the object's component order.
            animator = o.AddComponent<AnimationController>(a => a.Graph = graph);
            extra?.Invoke(o);
        }));
        engine.Scenes.LoadNow(0);
        return (engine, animator);
    }

    private static void Frames(Engine engine, int n, float frame = Frame)
    {
        for (int i = 0; i < n; i++) engine.RunFrame(frame);
    }

    /// <summary>
    /// A is added first and is where the controller starts. Loop affects A's clip alone; Next loops
    /// in either case. The three parameters are declared whether or not the conditions use them.
    /// </summary>
    private static AnimationGraph TwoStates(Action<AnimationTransition> conditions, bool loop = true)
    {
        var graph = new AnimationGraph("g").Bool("B").Int("I").Trigger("T")
            .State("A", new AnimationClip("a", 1f, loop))
            .State("Next", new AnimationClip("n", 1f, true));
        conditions(graph.Transition("A", "Next"));
        return graph;
    }

    [Theory]
    [InlineData("bool true", true)]
    [InlineData("bool false", false)]
    [InlineData("int equals 2", true)]
    [InlineData("int equals 3", false)]
    [InlineData("int greater 1", true)]
    [InlineData("int less 2", false)]
    [InlineData("int not 5", true)]
    [InlineData("int not 2", false)]
    [InlineData("trigger", true)]
    public void Transition_FiresOnlyWhenItsConditionHolds(string condition, bool fires)
    {
        // The discard is needed because the lambda is an Action and a switch expression cannot
        // stand alone as a statement. The last arm serves the "trigger" case.
        var (engine, animator) = Run(TwoStates(t => _ = condition switch
        {
            "bool true" => t.WhenTrue("B"),
            "bool false" => t.WhenFalse("B"),
            "int equals 2" => t.WhenEquals("I", 2),
            "int equals 3" => t.WhenEquals("I", 3),
            "int greater 1" => t.WhenGreater("I", 1),
            "int less 2" => t.WhenLess("I", 2),
            "int not 5" => t.WhenNotEqual("I", 5),
            "int not 2" => t.WhenNotEqual("I", 2),
            _ => t.WhenTriggered("T"),
        }));

        // The same values are set for each case, so the condition under test alone decides whether
        // one frame leads to Next.
        animator.SetBool("B", true);
        animator.SetInt("I", 2);
        animator.SetTrigger("T");
        engine.RunFrame(Frame);

        Assert.Equal(fires ? "Next" : "A", animator.CurrentState);
    }

    [Fact]
    public void Transition_WaitsForExitTime_WhenConditionsAlreadyHold()
    {
        // The clip is 1 s long, so 0.5 means the same as a fraction or in seconds. The condition
        // holds from the start; 27 frames stop at 0.45 s and 6 more reach 0.55 s.
        var (engine, animator) = Run(TwoStates(t => t.WhenTrue("B").AfterExitTime(0.5f), loop: false));
        animator.SetBool("B", true);

        Frames(engine, 27);  // 0.45 s of a 1 s clip
        Assert.True(animator.IsInState("A"));
        Frames(engine, 6);
        Assert.True(animator.IsInState("Next"));
    }

    [Fact]
    public void Trigger_IsConsumedByTheTransitionItFires_AndWaitsUntilThen()
    {
        var graph = new AnimationGraph("g").Bool("Go").Trigger("T")
            .State("A", new AnimationClip("a", 1f, true))
            .State("B", new AnimationClip("b", 1f, true))
            .State("C", new AnimationClip("c", 1f, true));
        graph.Transition("A", "B").WhenTrue("Go");
        graph.Transition("B", "C").WhenTriggered("T");
        var (engine, animator) = Run(graph);

        animator.SetTrigger("T");
        // A's transition does not ask for T, so five updates leave the trigger set.
        Frames(engine, 5);
        Assert.True(animator.IsInState("A"));
        Assert.True(animator.IsTriggerSet("T"));

        animator.SetBool("Go", true);
        engine.RunFrame(Frame);
        Assert.True(animator.IsInState("B"));
        // Moving from A to B did not use up T, because that transition has no trigger condition.
        // It is still set when B is updated, fires B to C and is cleared.
        engine.RunFrame(Frame);
        Assert.True(animator.IsInState("C"));
        Assert.False(animator.IsTriggerSet("T"));
    }

    [Fact]
    public void Transitions_FirstAddedWins_StateOnesBeforeAnyState_OnePerUpdate()
    {
        var graph = new AnimationGraph("g").Bool("X")
            .State("A", new AnimationClip("a", 1f, true))
            .State("B", new AnimationClip("b", 1f, true))
            .State("C", new AnimationClip("c", 1f, true))
            .State("D", new AnimationClip("d", 1f, true));
        // Added before the others, yet it fires last. Frame one takes A to B, ahead of A to C and
        // of this one; frame two takes B to C; C has no transition of its own, so frame three
        // takes this one to D.
        graph.FromAny("D").WhenTrue("X");
        graph.Transition("A", "B").WhenTrue("X");
        graph.Transition("A", "C").WhenTrue("X");
        graph.Transition("B", "C").WhenTrue("X");
        var (engine, animator) = Run(graph);

        animator.SetBool("X", true);
        engine.RunFrame(Frame);
        Assert.True(animator.IsInState("B"));
        engine.RunFrame(Frame);
        Assert.True(animator.IsInState("C"));
        engine.RunFrame(Frame);
        Assert.True(animator.IsInState("D"));
    }

    [Fact]
    public void AnyStateTransition_DoesNotReenter_WhenItLeadsToTheCurrentState()
    {
        var graph = new AnimationGraph("g").Bool("X").State("A", new AnimationClip("a", 1f, true));
        graph.FromAny("A").WhenTrue("X");
        var (engine, animator) = Run(graph);
        animator.SetBool("X", true);

        Frames(engine, 30);

        Assert.True(animator.IsInState("A"));
        // 30 frames of 1/60 s make 0.5 s of unbroken time in A. Re-entering on each update would
        // keep the state time near zero.
        Assert.InRange(animator.StateTime, 0.49f, 0.51f);
    }

    [Theory]
    [InlineData(true, 0.25f, 66, Frame, 2)]     // passes at 0.25 and 0.75 of 1.1 s
    [InlineData(false, 0.25f, 66, Frame, 1)]    // held on its last frame afterwards
    [InlineData(true, 0f, 66, Frame, 3)]        // on entry and at each loop, 0.5 and 1.0
    [InlineData(false, 0f, 66, Frame, 1)]       // on entry only
    [InlineData(true, 0.05f, 4, 0.25f, 10)]     // a 0.1 s loop in 0.25 s frames: every pass counts
    public void ClipEvent_FiresOncePerPassOfItsClip(bool loop, float eventTime, int frames, float frame, int expected)
    {
        // The long-frame case gets a 0.1 s clip and the others 0.5 s. Event times are in seconds:
        // 4 frames of 0.25 s cover ten loops of 0.1 s, so an event at 0.05 s is due ten times,
        // more than once within a single frame.
        float length = frame > 0.1f ? 0.1f : 0.5f;
        var graph = new AnimationGraph("g").State("A", new AnimationClip("a", length, loop).Event(eventTime, "Hit"));
        Recorder recorder = null!;
        var (engine, _) = Run(graph, o => recorder = o.AddComponent<Recorder>());

        Frames(engine, frames, frame);

        Assert.Equal(expected, recorder.Calls.Count);
    }

    [Fact]
    public void ClipEvent_FiresOnEnteringState_WhenAtTimeZero()
    {
        var graph = new AnimationGraph("g").Trigger("T")
            .State("A", new AnimationClip("a", 1f, true))
            .State("B", new AnimationClip("b", 1f, false).Event(0f, "Hit"));
        graph.Transition("A", "B").WhenTriggered("T");
        Recorder recorder = null!;
        var (engine, animator) = Run(graph, o => recorder = o.AddComponent<Recorder>());
        // Frames spent in A show that an event belongs to its own state's clip: B's event at zero
        // must not fire before B is entered.
        Frames(engine, 3);
        Assert.Empty(recorder.Calls);

        animator.SetTrigger("T");
        engine.RunFrame(Frame);

        Assert.Equal(["recorder"], recorder.Calls);
    }

    [Fact]
    public void ClipEvent_CallsEveryEnabledComponentOfTheObjectOffersIt_InTheirOrder()
    {
        // Returns and Other share the time 0.2, so the expected list also fixes that events at one
        // time fire in the order they were added.
        var graph = new AnimationGraph("g").State("A", new AnimationClip("a", 1f, false)
            .Event(0.1f, "Hit").Event(0.2f, "Returns").Event(0.2f, "Other"));
        var calls = new List<string>();
        Recorder elsewhere = null!;
        var engine = new Engine();
        engine.Scenes.Add(new SceneDefinition("t", s =>
        {
            var o = s.CreateObject("runner");
            o.AddComponent<SecondRecorder>(c => c.Calls = calls);
            o.AddComponent<AnimationController>(a => a.Graph = graph);
            o.AddComponent<Recorder>(c => c.Calls = calls);
            // Shares the list but is disabled, so a call to it would show up as a second
            // "recorder" and a second "other".
            o.AddComponent<Recorder>(c => { c.Calls = calls; c.Enabled = false; });
            elsewhere = s.CreateObject("other").AddComponent<Recorder>();
        }));
        engine.Scenes.LoadNow(0);

        Frames(engine, 30);

        // SecondRecorder was added before Recorder, so for Hit it comes first. Returns exists on
        // the former alone and Other on the latter alone.
        Assert.Equal(["second", "recorder", "returns", "other"], calls);
        Assert.Empty(elsewhere.Calls);
    }

    [Fact]
    public void ClipEvent_WithUnknownOperation_LogsOneErrorLine()
    {
        // The clip loops every 0.1 s and 60 frames last 1 s, so the event comes round about ten
        // times. The error must still be logged once.
        var graph = new AnimationGraph("g").State("A", new AnimationClip("a", 0.1f, true).Event(0.05f, "Nobody"));
        var (engine, _) = Run(graph, o => o.AddComponent<Recorder>());

        Frames(engine, 60);

        var errors = engine.Log.Lines.Where(l => l.IsError).ToList();
        Assert.Single(errors);
        Assert.Contains("Nobody", errors[0].Text);
    }

    [Fact]
    public void TimeScaleZero_FreezesClipsEventsAndExitTimes()
    {
        var graph = TwoStates(t => t.AfterExitTime(0.5f));
        // Hit lies ahead of the 0.2 s played by the 12 frames below, and so does the exit time at
        // 0.5. The 120 frames after the freeze would add 2 s and pass both if time still ran.
        graph.States["A"].Event(0.3f, "Hit");
        Recorder recorder = null!;
        var (engine, animator) = Run(graph, o => recorder = o.AddComponent<Recorder>());
        Frames(engine, 12);
        float before = animator.NormalizedTime;

        engine.Time.TimeScale = 0;
        Frames(engine, 120);

        Assert.Equal(before, animator.NormalizedTime);
        Assert.True(animator.IsInState("A"));
        Assert.Empty(recorder.Calls);
    }

    [Fact]
    public void CrossFade_ExposesPreviousStateAndRisingWeight_UntilItsBlendTimeHasPassed()
    {
        var (engine, animator) = Run(TwoStates(t => t.WhenTrue("B").Blend(0.2f)));
        // With no fade under way the current state has full weight, even before the first frame.
        Assert.Equal(1f, animator.BlendWeight);

        animator.SetBool("B", true);
        // This frame starts the fade. Six more add 0.1 s of the 0.2 s blend, a weight of about
        // 0.5, and the range allows a frame either way. Eight more bring it to about 0.23 s, past
        // the end.
        engine.RunFrame(Frame);
        Frames(engine, 6);

        Assert.Equal("A", animator.PreviousState);
        Assert.InRange(animator.BlendWeight, 0.4f, 0.6f);
        Frames(engine, 8);
        Assert.Null(animator.PreviousState);
        Assert.Equal(1f, animator.BlendWeight);
    }

    [Fact]
    public void Parameters_NotInTheGraph_StillStoreTheirValues()
    {
        var (_, animator) = Run(TwoStates(t => t.WhenTrue("B")));

        animator.SetInt("Extra", 3);
        animator.SetBool("Flag", true);
        animator.SetTrigger("Shot");
        animator.ResetTrigger("Shot");

        Assert.Equal(3, animator.GetInt("Extra"));
        Assert.True(animator.GetBool("Flag"));
        Assert.False(animator.IsTriggerSet("Shot"));
        // Reading a name that was not set gives false and does not throw.
        Assert.False(animator.GetBool("NeverSet"));
    }

    // An end panel's controller starts at the finish, in the middle of the run.
    [Fact]
    public void FirstStart_AllocatesNothing_WhenTheClipsHaveNoEvents()
    {
        long StartBytes()
        {
            var graph = new AnimationGraph("panel").Trigger("Open")
                .State("Hidden", new AnimationClip("hidden", 0.5f, true))
                .State("Shown", new AnimationClip("shown", 0.5f, false));
            graph.Transition("Hidden", "Shown").WhenTriggered("Open");
            SceneObject panel = null!;
            var engine = new Engine();
            engine.Scenes.Add(new SceneDefinition("t", s =>
            {
                panel = s.CreateObject("panel");
                panel.AddComponent<AnimationController>(a => a.Graph = graph);
                // Kept inactive so that the five warm-up frames do not start the controller. The
                // measured frame is then the one in which it starts.
                panel.SetActive(false);
            }));
            engine.Scenes.LoadNow(0);
            Frames(engine, 5);
            panel.SetActive(true);
            // Taken after SetActive, so the count covers the frame alone and not the activation.
            // The counter is per thread, so allocations on other threads do not disturb it.
            long before = GC.GetAllocatedBytesForCurrentThread();
            engine.RunFrame(Frame);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        StartBytes(); // compiles what the start runs

        Assert.Equal(0, StartBytes());
    }
}
