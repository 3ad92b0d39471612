/*
 * Checks how a physics body moves: how written velocity and acceleration are integrated, how
 * friction combines, when rotation is written back, and how a runner crosses joints and lands. The
 * simple tests run some frames and read the body's final state. The two runner tests instead hook
 * into RunnerDrive's OnStepDo, which runs at the start of a step, and use the ContactLog filled
 * since the step before to tell whether the runner was touching anything. They clear that log in
 * every hook call, so its content belongs to one step.
 */
using System.Numerics;

namespace Barnrunner.Platform.Tests.Physics;

public class PhysicsBodyTests
{
    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.006f)]
    public void Velocity_IsWhatTheStepIntegrates_WhenWrittenBeforeIt(float step)
    {
        SceneObject ball = null!;
        var engine = TestGame.Load(s =>
        {
            ball = s.CreateObject("ball", new Vector3(0, 10, 0));
            ball.AddComponent<PhysicsBody>(b => b.LockRotation = false);
            ball.AddComponent<SphereCollider>();
        });
        // The step equals the frame time passed to RunFrame, so one frame runs exactly one step,
        // as the StepCount assertion confirms.
        engine.Time.PhysicsStep = step;
        var body = ball.GetComponent<PhysicsBody>()!;

        body.Velocity = new Vector3(2, 3, 0);
        body.AddAcceleration(new Vector3(0, -10, 0));
        engine.RunFrame(step);

        Assert.Equal(1, engine.Time.StepCount);
        Assert.Equal(2f, body.Velocity.X, 4);
        // With a step of 0.02 the upward speed becomes 3 - 10 * 0.02 = 2.8, while x moves 2 * 0.02
        // = 0.04.
        Assert.Equal(3f - 10f * step, body.Velocity.Y, 4);
        Assert.Equal(2f * step, ball.Position.X, 5);
        // The rise may use the speed before or after the acceleration, or one in between: for a
        // step of 0.02 that is 0.056 to 0.06, with a little slack below for rounding.
        Assert.InRange(ball.Position.Y - 10f, (3f - 10f * step) * step - 1e-5f, 3f * step);

        // The acceleration was for that step only.
        engine.RunFrame(step);
        Assert.Equal(3f - 10f * step, body.Velocity.Y, 4);
    }

    /// <summary>
    /// Zero on either side must win, so the box keeps its speed of 4. An average of 0 and 0.5 would
    /// slow it and fail the first two cases.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, false)]
    [InlineData(0.5f, 0f, false)]
    [InlineData(0.5f, 0.5f, true)]
    public void Friction_IsTheSmallerOfTheTwo_WhenABodySlides(float bodyFriction, float groundFriction, bool slowed)
    {
        SceneObject box = null!;
        var engine = TestGame.Load(s =>
        {
            PhysicsFixture.Ground(s, "ground", 0f, width: 60f).GetComponent<BoxCollider>()!.Friction = groundFriction;
            box = s.CreateObject("box", new Vector3(0, 0.5f, 0));
            box.AddComponent<PhysicsBody>(b => { b.UseGravity = true; b.Velocity = new Vector3(4, 0, 0); });
            box.AddComponent<BoxCollider>(c => c.Friction = bodyFriction);
        });
        engine.Run(30);

        float vx = box.GetComponent<PhysicsBody>()!.Velocity.X;
        if (slowed) Assert.True(vx < 3f, $"vx {vx}");
        else Assert.Equal(4f, vx, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Rotation_IsWrittenBack_OnlyWhenNotLocked(bool locked)
    {
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        SceneObject box = null!;
        var engine = TestGame.Load(s =>
        {
            PhysicsFixture.Ground(s, "ground", 0f);
            box = s.CreateObject("box", new Vector3(0, 1.5f, 0));
            box.LocalRotation = tilt;
            box.AddComponent<PhysicsBody>(b => { b.UseGravity = true; b.LockRotation = locked; });
            box.AddComponent<BoxCollider>();
        });
        engine.Run(120);

        // Unlocked, the tilted box topples flat; locked, it keeps its tilt.
        float cosFromTilt = MathF.Abs(Quaternion.Dot(box.Rotation, tilt));
        // The dot product of two rotations is the cosine of half the angle between them, and its
        // absolute value is taken because q and -q are the same rotation. Toppling flat from 0.5
        // radians gives cos 0.25, about 0.969, which is below 0.99.
        if (locked) Assert.Equal(1f, cosFromTilt, 4);
        else Assert.True(cosFromTilt < 0.99f, $"still tilted: {box.Rotation}");
        // In both cases the box must have fallen from 1.5, so a locked rotation does not hold the
        // body in place.
        Assert.True(box.Position.Y < 1f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.3f)]
    public void Runner_KeepsSpeedHeightAndContacts_WhenCrossingBoxesLaidEdgeToEdge(float timeScale)
    {
        SceneObject runner = null!;
        var steps = new List<(float Vx, float Y, string[] Calls)>();
        var engine = TestGame.Load(s =>
        {
            PhysicsFixture.Ground(s, "g0", 0f);
            PhysicsFixture.Ground(s, "g1", -4f);
            PhysicsFixture.Ground(s, "g2", -8f);
            runner = PhysicsFixture.Runner(s, new Vector3(1.5f, 0.01f, 0));
            var log = runner.AddComponent<ContactLog>();
            // At the start of each step, note what the previous one left.
            runner.AddComponent<RunnerDrive>(d => d.OnStepDo = r =>
            {
                // The calls are copied because the same list is emptied on the next line. The
                // first step is left out, as no step came before it.
                if (r.Time.StepCount > 1) steps.Add((r.Body.Velocity.X, r.Object.Position.Y, log.Calls.ToArray()));
                log.Calls.Clear();
            });
        });
        engine.Time.TimeScale = timeScale;
        // Step and time scale shrink together, so slow motion runs as many steps per frame as
        // normal speed, each covering less game time.
        engine.Time.PhysicsStep = GameTime.StandardStep * timeScale;
        engine.RunUntil(() => runner.Position.X < -9f, maxFrames: 5000);

        // The runner starts 0.01 above the ground, so the steps before its first contact are
        // dropped.
        var rolling = steps.SkipWhile(s => s.Calls.Length == 0).ToList();
        Assert.True(rolling.Count > 50, $"only {rolling.Count} steps on the ground");
        float pace = -322f * GameTime.StandardStep * timeScale;
        Assert.All(rolling, s => Assert.Equal(pace, s.Vx, 2));
        Assert.All(rolling, s => Assert.InRange(s.Y, -0.012f, 0.012f));
        // Touching something in every step, each box handing over to the next.
        Assert.All(rolling, s => Assert.Contains(s.Calls, c => c.StartsWith("Persisting:")));
        var all = rolling.SelectMany(s => s.Calls).ToList();
        // One Ended per crossed box means the contact did not flicker. The run stops at x -9,
        // before the far edge of g2 at -10, so g2 must not have ended.
        Assert.Equal(1, all.Count(c => c == "Ended:g0"));
        Assert.Equal(1, all.Count(c => c == "Ended:g1"));
        Assert.DoesNotContain("Ended:g2", all);
        // The next box has to be touched before the previous one is let go, or the runner would be
        // without ground at the joint.
        Assert.True(all.IndexOf("Persisting:g1") < all.IndexOf("Ended:g0"));
        Assert.True(all.IndexOf("Persisting:g2") < all.IndexOf("Ended:g1"));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.3f)]
    public void Runner_LandsWithoutSinkingOrBouncing_WhenComingDownFromAJump(float timeScale)
    {
        SceneObject runner = null!;
        ContactLog log = null!;
        var landed = new List<float>();
        bool jumped = false, airborne = false;
        var engine = TestGame.Load(s =>
        {
            PhysicsFixture.Ground(s, "ground", 0f, width: 200f);
            runner = PhysicsFixture.Runner(s, new Vector3(90f, 0.01f, 0));
            log = runner.AddComponent<ContactLog>();
            runner.AddComponent<RunnerDrive>(d => d.OnStepDo = r =>
            {
                // Any call counts as touching, an Ended too. At take-off that does no harm, since
                // airborne is still false and no height is recorded.
                bool touching = log.Calls.Count > 0;
                log.Calls.Clear();
                // The hook goes through three phases: wait for a settled contact and jump, see a
                // first step without contact, then record heights. Later steps without contact
                // take the second branch again, so landed holds just the heights of touching
                // steps.
                if (!jumped && touching && r.Time.StepCount > 20)
                {
                    // A double jump's take-off speed.
                    r.Body.Velocity = new Vector3(0, 13.5f, 0);
                    jumped = true;
                }
                else if (jumped && !touching) airborne = true;
                else if (airborne) landed.Add(r.Object.Position.Y);
            });
        });
        engine.Time.TimeScale = timeScale;
        engine.Time.PhysicsStep = GameTime.StandardStep * timeScale;
        engine.RunUntil(() => landed.Count >= 50, maxFrames: 8000);

        Assert.Equal(50, landed.Count);
        // The range covers the first touching step after the fall as well as the 49 after it, so
        // neither a deep first impact nor a slow sinking later can pass.
        Assert.All(landed, y => Assert.InRange(y, -0.015f, 0.01f));
    }
}
