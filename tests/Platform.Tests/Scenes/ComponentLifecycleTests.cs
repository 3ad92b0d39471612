/*
 * Pins down the order in which the engine calls a component, from creation to destruction, and
 * when objects are skipped. CallLog components append "name:Call" entries to a list shared through
 * the test's closure, and the tests compare that list after running frames. Frame lengths are
 * chosen to control physics: 0 gives no step, 0.02 one and 0.04 two. Changes made inside a
 * callback, such as spawning or destroying, are run from the OnCreateDo, OnStepDo and OnUpdateDo
 * hooks.
 */
namespace Barnrunner.Platform.Tests.Scenes;

public class ComponentLifecycleTests
{
    [Fact]
    public void CreationCalls_AllRunBeforeAnyStart_WhenSceneLoads()
    {
        var calls = new List<string>();
        var engine = TestGame.Load(s =>
        {
            var hidden = s.CreateObject("hidden");
            hidden.AddComponent<CallLog>(c => { c.Calls = calls; c.Name = "hidden"; });
            // Turned off while the scene is still being built, so its creation call has not run
            // yet and waits for the activation made by "a".
            hidden.SetActive(false);
            s.CreateObject("a").AddComponent<CallLog>(c =>
            {
                c.Calls = calls;
                c.Name = "a";
                // An object activated inside another creation call is created before any start too.
                c.OnCreateDo = _ => hidden.SetActive(true);
            });
            s.CreateObject("b").AddComponent<CallLog>(c => { c.Calls = calls; c.Name = "b"; });
        });
        engine.Run(1);

        // Comparing the last creation with the first start covers all three objects at once,
        // whatever their order within each group.
        int lastCreate = calls.FindLastIndex(x => x.EndsWith(":Create"));
        int firstStart = calls.FindIndex(x => x.EndsWith(":Start"));
        Assert.Equal(3, calls.Count(x => x.EndsWith(":Create")));
        Assert.Equal(3, calls.Count(x => x.EndsWith(":Start")));
        Assert.True(lastCreate < firstStart, string.Join(", ", calls));
    }

    [Fact]
    public void Calls_FollowFrameOrder_FromCreationToDestruction()
    {
        var calls = new List<string>();
        var engine = TestGame.Load(s => s.CreateObject("o").AddComponent<CallLog>(c => c.Calls = calls));
        // Loading alone brings creation and enabling. Start waits for the first frame.
        Assert.Equal(new[] { "c:Create", "c:Enabled" }, calls);

        engine.RunFrame(0.02f);
        Assert.Equal(new[] { "c:Create", "c:Enabled", "c:Start", "c:Step", "c:Update", "c:Late" }, calls);

        calls.Clear();
        // Destroy only marks the object: it still gets this frame's update and late calls, and the
        // disabled and destroyed calls follow at the end. The zero-length frame keeps step calls
        // out of the list.
        engine.Scenes.Active!.Objects[0].Destroy();
        engine.RunFrame(0f);
        Assert.Equal(new[] { "c:Update", "c:Late", "c:Disabled", "c:Destroyed" }, calls);
    }

    [Fact]
    public void DisabledComponent_GetsNoCalls_UntilEnabled()
    {
        var calls = new List<string>();
        CallLog? log = null;
        var engine = TestGame.Load(s => log = s.CreateObject("o").AddComponent<CallLog>(c => { c.Calls = calls; c.Enabled = false; }));
        engine.Run(3);
        // A component disabled while being set up does not even get its creation call. Enabling it
        // later runs the whole opening sequence.
        Assert.Empty(calls);

        log!.Enabled = true;
        engine.RunFrame(0f);
        Assert.Equal(new[] { "c:Create", "c:Enabled", "c:Start", "c:Update", "c:Late" }, calls);
    }

    [Fact]
    public void InactiveObject_GetsNoCalls_AndResumesWhereItLeft()
    {
        var calls = new List<string>();
        SceneObject? o = null;
        var engine = TestGame.Load(s =>
        {
            o = s.CreateObject("o");
            o.AddComponent<CallLog>(c => c.Calls = calls);
        });
        engine.RunFrame(0f);
        o!.SetActive(false);
        // Drops whatever the start and the deactivation logged, so the list shows only calls made
        // while inactive.
        calls.Clear();
        engine.Run(3);
        Assert.Empty(calls);

        o.SetActive(true);
        engine.RunFrame(0f);
        // Creation and start happen once in a component's life, so coming back brings only the
        // enabled call before the updates.
        Assert.Equal(new[] { "c:Enabled", "c:Update", "c:Late" }, calls);
    }

    [Theory]
    [InlineData("step")]
    [InlineData("update")]
    public void DestroyedObject_IsGoneAfterTheLoop_AndGetsOnDestroyedOnce(string where)
    {
        var calls = new List<string>();
        SceneObject? victim = null;
        var engine = TestGame.Load(s =>
        {
            victim = s.CreateObject("victim");
            victim.AddComponent<CallLog>(c => { c.Calls = calls; c.Name = "v"; });
            // Asks three times through two routes. The victim must still get a single destroyed
            // call.
            Action<CallLog> kill = k => { k.Destroy(victim); k.Destroy(victim); victim.Destroy(); };
            s.CreateObject("killer").AddComponent<CallLog>(c =>
            {
                c.Name = "k";
                // Killed in the first of two steps, the victim has one step call; killed in the
                // update, it has had both.
                if (where == "step") c.OnStepDo = kill; else c.OnUpdateDo = kill;
            });
        });
        engine.RunFrame(0.04f); // two physics steps, then the update

        Assert.True(victim!.IsDestroyed);
        Assert.Null(engine.Scenes.FindByName("victim"));
        Assert.Equal(1, calls.Count(x => x == "v:Destroyed"));
        // Destruction waits for the end of the step (or of the frame), never for the next one.
        Assert.Equal(where == "step" ? 1 : 2, calls.Count(x => x == "v:Step"));
        Assert.DoesNotContain(engine.AllComponents, c => c.Object == victim);
    }

    [Fact]
    public void SpawnedInAStep_StartsBeforeTheNextStepOfTheSameFrame()
    {
        var calls = new List<string>();
        var template = new ObjectTemplate("spawned", o => o.AddComponent<CallLog>(c => { c.Calls = calls; c.Name = "n"; }));
        bool spawned = false;
        var engine = TestGame.Load(s => s.CreateObject("spawner").AddComponent<CallLog>(c =>
        {
            c.Name = "s";
            c.OnStepDo = k =>
            {
                // The hook runs in both steps of the frame, so without this guard a second copy
                // would add its calls to the list.
                if (spawned) return;
                spawned = true;
                k.Spawn(template, new(1, 2, 3), System.Numerics.Quaternion.Identity);
            };
        }));
        engine.RunFrame(0.04f);

        // The copy appears during the first step and logs one step call, which shows that it was
        // created and started in time for the second.
        Assert.Equal(new[] { "n:Create", "n:Enabled", "n:Start", "n:Step", "n:Update", "n:Late" }, calls);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), engine.Scenes.FindByName("spawned")!.Position);
    }
}
