/*
 * Checks which contact calls the two sides of a contact get, and in what order, as bodies rest,
 * pass through triggers, are moved, switched off or unloaded. The tests build a small scene, put a
 * ContactLog on the objects of interest, run frames and compare the logged strings. Solid contacts
 * appear there as Persisting and Ended, triggers as Entered, Staying and Left. A log collects
 * calls from whatever its object touches, so tests clear it once the scene has settled or filter
 * it by the other object's name.
 */
using System.Numerics;

namespace Barnrunner.Platform.Tests.Physics;

public class ContactCallTests
{
    [Fact]
    public void Collision_PersistsEveryStepAndEndsOnce_WhenRestingThenLifted()
    {
        SceneObject box = null!;
        ContactLog groundLog = null!, boxLog = null!;
        var engine = TestGame.Load(s =>
        {
            groundLog = PhysicsFixture.Ground(s, "ground", 0f).AddComponent<ContactLog>();
            box = s.CreateObject("box", new Vector3(0, 1f, 0));
            box.AddComponent<PhysicsBody>(b => b.UseGravity = true);
            box.AddComponent<BoxCollider>();
            boxLog = box.AddComponent<ContactLog>();
        });
        // Time for the box to fall and settle. The logs are then cleared so that the calls counted
        // below come from a resting contact alone.
        engine.Run(60);
        groundLog.Calls.Clear();
        boxLog.Calls.Clear();

        // The number of expected calls comes from the step counter, not from the 30 frames, so the
        // test does not depend on how many steps a frame runs.
        long firstStep = engine.Time.StepCount;
        engine.Run(30);
        int steps = (int)(engine.Time.StepCount - firstStep);
        Assert.Equal(Enumerable.Repeat("Persisting:ground", steps), boxLog.Calls);
        Assert.Equal(Enumerable.Repeat("Persisting:box", steps), groundLog.Calls);
        // Each side's normal points from the other collider towards it.
        Assert.Equal(1f, boxLog.LastNormal.Y, 2);
        Assert.Equal(-1f, groundLog.LastNormal.Y, 2);

        // Writing the object's position moves the body there.
        var body = box.GetComponent<PhysicsBody>()!;
        // Without gravity and speed the box stays at the height it is put at, which the last
        // assertion checks.
        body.UseGravity = false;
        body.Velocity = Vector3.Zero;
        box.Position = new Vector3(0, 5f, 0);
        boxLog.Calls.Clear();
        groundLog.Calls.Clear();
        engine.Run(10);

        // The whole log is compared: a single Ended, with no Persisting before or after it once
        // the box is away.
        Assert.Equal(new[] { "Ended:ground" }, boxLog.Calls);
        Assert.Equal(new[] { "Ended:box" }, groundLog.Calls);
        Assert.Equal(5f, box.Position.Y, 3);
    }

    [Fact]
    public void Trigger_EntersOnceStaysThenLeavesOnce_WhenABodyPassesThrough()
    {
        ContactLog triggerLog = null!, runnerLog = null!;
        SceneObject runner = null!;
        var engine = TestGame.Load(s =>
        {
            PhysicsFixture.Ground(s, "ground", 0f, width: 20f);
            // Sunk into the ground: two static colliders never report to each other.
            triggerLog = PhysicsFixture.TriggerBox(s, "gate", new Vector3(-3f, 0.4f, 0), Vector3.One).AddComponent<ContactLog>();
            runner = PhysicsFixture.Runner(s, new Vector3(1f, 0.01f, 0));
            runner.AddComponent<RunnerDrive>();
            runnerLog = runner.AddComponent<ContactLog>();
        });
        // The gate reaches from x -3.5 to -2.5 and the runner starts at 1, so at -6 it has passed
        // right through and the Left call is due.
        engine.RunUntil(() => runner.Position.X < -6f);

        // The trigger's log is checked unfiltered, so a call about the ground would fail here. The
        // runner also logs the ground it runs on, hence its filter.
        AssertEnterStayLeave(triggerLog.Calls, "runner");
        AssertEnterStayLeave(runnerLog.Calls.Where(c => c.EndsWith(":gate")).ToList(), "gate");
    }

    /// <summary>
    /// Of five calls the first must be Entered, the next three Staying and the last Left. The
    /// minimum of three matters because Assert.All passes on an empty middle.
    /// </summary>
    private static void AssertEnterStayLeave(List<string> calls, string other)
    {
        Assert.True(calls.Count >= 3, string.Join(", ", calls));
        Assert.Equal("Entered:" + other, calls[0]);
        Assert.All(calls.Skip(1).SkipLast(1), c => Assert.Equal("Staying:" + other, c));
        Assert.Equal("Left:" + other, calls[^1]);
    }

    /// <summary>
    /// The flag chooses when the side is switched off: between two frames, or from inside the
    /// runner's Entered call, while contacts are still being reported.
    /// </summary>
    [Theory]
    [InlineData("deactivate trigger", false)]
    [InlineData("disable trigger collider", false)]
    [InlineData("destroy trigger", false)]
    [InlineData("deactivate runner", false)]
    [InlineData("destroy trigger", true)]
    [InlineData("deactivate runner", true)]
    public void Trigger_LeavesOnce_WhenASideIsSwitchedOffDuringTheOverlap(string what, bool fromEnteredCall)
    {
        SceneObject runner = null!, trigger = null!;
        ContactLog runnerLog = null!, triggerLog = null!;
        void SwitchOff()
        {
            switch (what)
            {
                case "deactivate trigger": trigger.SetActive(false); break;
                case "disable trigger collider": trigger.GetComponent<BoxCollider>()!.Enabled = false; break;
                case "destroy trigger": trigger.Destroy(); break;
                case "deactivate runner": runner.SetActive(false); break;
            }
        }
        var engine = TestGame.Load(s =>
        {
            PhysicsFixture.Ground(s, "ground", 0f);
            // The trigger fills x -1 to 1 and y 0 to 2 around the standing runner, so they overlap
            // from the start and only SwitchOff can end it.
            trigger = PhysicsFixture.TriggerBox(s, "gold", new Vector3(0, 1f, 0), new Vector3(2f, 2f, 2f));
            triggerLog = trigger.AddComponent<ContactLog>();
            runner = PhysicsFixture.Runner(s, new Vector3(0, 0.01f, 0));
            runner.AddComponent<RunnerDrive>(d => d.Drive = false);
            runnerLog = runner.AddComponent<ContactLog>(l => { if (fromEnteredCall) l.OnEnteredDo = _ => SwitchOff(); });
        });
        engine.Run(10);
        if (!fromEnteredCall) SwitchOff();
        engine.Run(10);

        // An object that is deactivated or destroyed hears no Left, but its partner does.
        // Disabling just the collider leaves its object active, so both sides hear one. "destroy
        // trigger" thus expects 1 for the runner and 0 for the trigger, "deactivate runner" the
        // reverse.
        bool runnerHears = what != "deactivate runner";
        bool triggerHears = what is "deactivate runner" or "disable trigger collider";
        var runnerCalls = runnerLog.Calls.Where(c => c.EndsWith(":gold")).ToList();
        Assert.Equal(runnerHears ? 1 : 0, runnerCalls.Count(c => c == "Left:gold"));
        Assert.Equal(triggerHears ? 1 : 0, triggerLog.Count("Left:runner"));
        // Left must also be the last call, so no Staying may follow it.
        if (runnerHears) Assert.Equal("Left:gold", runnerCalls[^1]);
        if (triggerHears) Assert.Equal("Left:runner", triggerLog.Calls[^1]);
        Assert.Equal(1, runnerCalls.Count(c => c == "Entered:gold"));
        // Only the runner's ground contact is left, if the runner is.
        Assert.Equal(runnerHears ? 1 : 0, engine.Physics.ContactCount);
    }

    /// <summary>
    /// The collider is off and on again before another step runs, so a step that looked just at the
    /// current state would see an unbroken contact. The contact must still be reported as ended and
    /// then as new.
    /// </summary>
    [Theory]
    [InlineData(true, "Left:gate", "Entered:gate")]
    [InlineData(false, "Ended:gate", "Persisting:gate")]
    public void Contact_EndsAndBeginsAgain_WhenAColliderIsSwitchedOffAndOnBetweenSteps(bool trigger, string ending, string beginning)
    {
        SceneObject gate = null!;
        ContactLog runnerLog = null!;
        var engine = TestGame.Load(s =>
        {
            if (trigger)
            {
                PhysicsFixture.Ground(s, "ground", 0f);
                gate = PhysicsFixture.TriggerBox(s, "gate", new Vector3(0, 1f, 0), new Vector3(2f, 2f, 2f));
            }
            else
            {
                gate = PhysicsFixture.Ground(s, "gate", 0f);
            }
            var runner = PhysicsFixture.Runner(s, new Vector3(0, 0.01f, 0));
            runner.AddComponent<RunnerDrive>(d => d.Drive = false);
            runnerLog = runner.AddComponent<ContactLog>();
        });
        engine.Run(10);
        // Drops the calls of the first contact, so that index 0 below is the ending.
        runnerLog.Calls.Clear();

        var collider = gate.GetComponent<BoxCollider>()!;
        collider.Enabled = false;
        collider.Enabled = true;
        engine.Run(3);

        var calls = runnerLog.Calls.Where(c => c.EndsWith(":gate")).ToList();
        Assert.True(calls.Count >= 2, string.Join(", ", calls));
        Assert.Equal(ending, calls[0]);
        // ContactLog records no call for the start of a solid contact, so there the new contact
        // first shows as Persisting.
        Assert.Equal(beginning, calls[1]);
    }

    /// <summary>
    /// The child's collider has to find the body on its parent whether the body was there first or
    /// is added later.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ChildCollider_BelongsToParentBodyAndReportsToBoth_WhateverTheCreationOrder(bool bodyFirst)
    {
        SceneObject rooster = null!, feet = null!;
        var engine = TestGame.Load(s =>
        {
            var groundLog = PhysicsFixture.Ground(s, "ground", 0f).AddComponent<ContactLog>();
            rooster = s.CreateObject("rooster", new Vector3(0, 1f, 0));
            if (bodyFirst) rooster.AddComponent<PhysicsBody>(b => b.UseGravity = true);
            feet = rooster.CreateChild("feet", new Vector3(0, 0.25f, 0));
            // The sphere's centre is 0.25 above the rooster's origin and its radius is 0.25, so
            // its lowest point is the origin itself. That is why the rooster comes to rest at
            // height 0.
            feet.AddComponent<SphereCollider>(c => c.Radius = 0.25f);
            feet.AddComponent<ContactLog>();
            if (!bodyFirst) rooster.AddComponent<PhysicsBody>(b => b.UseGravity = true);
            rooster.AddComponent<ContactLog>();
        });
        engine.Run(90);

        var body = rooster.GetComponent<PhysicsBody>()!;
        Assert.Same(body, feet.GetComponent<SphereCollider>()!.Body);
        Assert.Equal(0f, rooster.Position.Y, 1);
        Assert.Contains("Persisting:ground", rooster.GetComponent<ContactLog>()!.Calls);
        Assert.Contains("Persisting:ground", feet.GetComponent<ContactLog>()!.Calls);
        // The ground is static and the feet share the rooster's body, which leaves one.
        Assert.Equal(1, engine.Physics.BodyCount);
    }

    [Fact]
    public void StaticTrigger_FollowsItsObject_WhenMoved()
    {
        SceneObject trigger = null!;
        ContactLog runnerLog = null!;
        var engine = TestGame.Load(s =>
        {
            PhysicsFixture.Ground(s, "ground", 0f);
            trigger = PhysicsFixture.TriggerBox(s, "hay", new Vector3(0, 10f, 0), Vector3.One);
            var runner = PhysicsFixture.Runner(s, new Vector3(0, 0.01f, 0));
            runner.AddComponent<RunnerDrive>(d => d.Drive = false);
            runnerLog = runner.AddComponent<ContactLog>();
        });
        engine.Run(10);
        Assert.Equal(0, runnerLog.Count("Entered:hay"));

        // The box now covers y 0 to 1, where the runner stands. No body moved, so the overlap is
        // found only if the static collider follows its object. The counts run over the whole
        // test, so 1 also rules out a repeated call.
        trigger.Position = new Vector3(0, 0.5f, 0);
        engine.Run(5);
        Assert.Equal(1, runnerLog.Count("Entered:hay"));

        trigger.Position = new Vector3(0, 10f, 0);
        engine.Run(5);
        Assert.Equal(1, runnerLog.Count("Left:hay"));
    }

    [Fact]
    public void SceneUnload_ClearsTheWorld_WhenTheNextSceneLoads()
    {
        ContactLog firstLog = null!, secondLog = null!;
        var engine = new Engine();
        engine.Scenes.Add(new SceneDefinition("a", s =>
        {
            PhysicsFixture.Ground(s, "ground", 0f);
            firstLog = PhysicsFixture.Runner(s, new Vector3(0, 0.01f, 0)).AddComponent<ContactLog>();
            firstLog.Object.AddComponent<RunnerDrive>(d => d.Drive = false);
        }));
        engine.Scenes.Add(new SceneDefinition("b", s =>
        {
            PhysicsFixture.Ground(s, "ground", 0f);
            secondLog = PhysicsFixture.Runner(s, new Vector3(0, 2f, 0)).AddComponent<ContactLog>();
            secondLog.Object.AddComponent<RunnerDrive>(d => d.Drive = false);
        }));
        engine.Scenes.LoadNow(0);
        engine.Run(20);
        // One body, the runner; two colliders, its own and the ground's; one contact between them.
        Assert.Equal((1, 2, 1), (engine.Physics.BodyCount, engine.Physics.ColliderCount, engine.Physics.ContactCount));

        engine.Scenes.LoadNow(1);
        // Read before any frame has run: the old scene's pieces are gone and the new scene's are
        // not in the world yet.
        Assert.Equal((0, 0, 0), (engine.Physics.BodyCount, engine.Physics.ColliderCount, engine.Physics.ContactCount));
        // Taken after the load, so calls made during the unload itself are not held against the
        // old log; from here on it must stay unchanged.
        int oldCalls = firstLog.Calls.Count;
        engine.Run(60);

        Assert.Equal(oldCalls, firstLog.Calls.Count);
        Assert.Contains("Persisting:ground", secondLog.Calls);
        Assert.Equal((1, 2), (engine.Physics.BodyCount, engine.Physics.ColliderCount));
    }
}
