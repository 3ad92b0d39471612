/*
 * Drives a MovementScript through real physics steps and checks its throw-back, its jump allowance
 * and the child bumper that asks for a throw-back. The constructor builds the mover with its body,
 * capsule and bumper; each test adds a floor or wall and then advances the engine one physics step
 * per frame. xUnit makes a new instance for each case, so no engine state passes between them.
 */
using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.course;

public class MovementScriptTests
{
    private readonly Engine engine = new();
    private readonly SceneObject mover;
    private readonly PhysicsBody body;
    private readonly MovementScript movement;
    private readonly CollisionSet bumper;

    public MovementScriptTests()
    {
        // The capsule reaches 0.7 either side of its centre at 0.7, so its foot starts 0.02 above
        // the floor, whose top Floor puts at y = 0.
        mover = engine.CreateObject("Mover", new Vector3(0, 0.02f, 0));
        mover.Tag = Tags.Player;
        body = mover.AddComponent<PhysicsBody>(b => { b.LockRotation = true; b.UseGravity = true; });
        mover.AddComponent<CapsuleCollider>(c => { c.Radius = 0.4f; c.Height = 1.4f; c.Center = new Vector3(0, 0.7f, 0); c.Friction = 0; });
        mover.AddComponent<Swipe>();
        movement = mover.AddComponent<MovementScript>(m => m.rb = body);
        var front = mover.CreateChild("Bumper");
        bumper = front.AddComponent<CollisionSet>(c => c.main = mover);
    }

    // Long enough that the mover stays on it for the whole test.
    private SceneObject Floor(string tag)
    {
        var o = engine.CreateObject("floor", new Vector3(0, -0.5f, 0));
        o.Tag = tag;
        o.AddComponent<BoxCollider>(b => b.Size = new Vector3(200f, 1f, 4f));
        return o;
    }

    private void Step() => engine.RunFrame(engine.Time.PhysicsStep);

    // The swipe is seen at the end of the frame with the key, the jump made in the next step.
    private void Jump()
    {
        engine.Input.SetKey(Key.Space, true);
        Step();
        engine.Input.SetKey(Key.Space, false);
        Step();
    }

    [Fact]
    public void Bump_ThrowsTheBodyBackAtTwentyTimesThePace_ForOneStep()
    {
        Floor("Untagged");
        Step();
        Step();
        Assert.Equal(-6f, body.Velocity.X, 3);
        Assert.Same(movement, bumper.ms);

        movement.carpma = true;
        Step();
        // 120 is the pace of -6 times -20. The step that applies it also clears carpma, so the
        // next step is back at -6.
        Assert.Equal(120f, body.Velocity.X, 3);
        Assert.False(movement.carpma);

        Step();
        Assert.Equal(-6f, body.Velocity.X, 3);
    }

    [Fact]
    public void Jump_OnAnEngel_IsUsedUp_AndComesBackOnlyOnOtherGround()
    {
        Floor(Tags.Engel);
        for (int i = 0; i < 5; i++) Step();

        Jump();
        Assert.False(movement.jumpState);
        Assert.Equal(1, engine.Log.Count("Burası"));
        // The count of 1 is the log of the first jump; it must still be 1 after the second key
        // press, which shows that landing on an Engel gives no new jump.
        for (int i = 0; i < 120; i++) Step(); // back down on the Engel

        Jump();
        Assert.Equal(1, engine.Log.Count("Burası"));
        Assert.False(movement.jumpState);

        Assert.True(mover.Position.Y > -0.1f, "still on the Engel");
        // The new floor fills the same box as the Engel, so the mover touches other ground where
        // it stands and needs no jump to reach it.
        Floor("Untagged");
        for (int i = 0; i < 3; i++) Step();
        Assert.True(movement.jumpState);
    }

    [Theory]
    [InlineData(Tags.Player, false)]
    [InlineData(Tags.Engel, true)]
    [InlineData("Untagged", true)]
    public void Bumper_AsksForAThrowBack_WhenItTouchesAnythingButThePlayer(string tag, bool bumps)
    {
        var wall = engine.CreateObject("wall", new Vector3(-0.6f, 0.8f, 0));
        wall.Tag = tag;
        wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.4f, 0.4f, 0.4f));
        // The trigger spans x -0.8 to 0.8 and the wall -0.8 to -0.4, so they overlap from the
        // first step and the wall's tag alone decides the outcome.
        bumper.Object.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(1.6f, 0.2f, 0.2f); b.Center = new Vector3(0, 0.8f, 0); });
        mover.GetComponent<PhysicsBody>()!.UseGravity = false;
        // Without gravity or speed the mover stays beside the wall for both steps.
        movement.gravityScale = 0f;
        movement.speed = 0f;

        Step();
        Step();

        Assert.Equal(bumps, engine.Log.Contains("ÇÇAlsadkasdas"));
    }
}
