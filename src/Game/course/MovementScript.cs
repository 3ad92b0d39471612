using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// The prototype mover: runs its body towards −x at the runners' pace formula, jumps on a swipe up
/// and is thrown back whenever its <see cref="CollisionSet"/> bumps into something. Nothing else
/// calls it; the levels use the runner controllers.
/// </summary>
public sealed class MovementScript : Component
{
    /// <summary>Extra gravity along world up, the same for every mover; <see cref="gravityScale"/> scales it.</summary>
    public const float globalGravity = -9.81f;

    public PhysicsBody? rb;
    public float speed = 300f;
    public Swipe? swipe;
    public int jumpScale = 10;
    public bool jumpState = true;
    public float gravityScale = 0.5f;

    /// <summary>A bump is pending: the next physics step throws the body back.</summary>
    public bool carpma;

    protected override void OnCreate() => swipe = GetComponent<Swipe>();

    protected override void OnPhysicsStep()
    {
        Hareket();
        if (swipe != null && swipe.SwipeUp) jump();
        if (carpma)
        {
            carpma = false;
            geriAt();
        }
        rb?.AddAcceleration(new Vector3(0f, globalGravity * gravityScale, 0f));
    }

    // Anything but an "Engel" under or against the body gives the jump back.
    protected override void OnCollisionPersisting(Collision collision)
    {
        if (collision.OtherTag != Tags.Engel) jumpState = true;
    }

    private void Hareket()
    {
        if (rb == null) return;
        var v = rb.Velocity;
        rb.Velocity = new Vector3(-speed * Time.PhysicsStep, v.Y, v.Z);
    }

    // Twenty times the running pace, backwards, for the one step before Hareket takes over again.
    private void geriAt()
    {
        if (rb == null) return;
        var v = rb.Velocity;
        rb.Velocity = new Vector3(speed * 20f * Time.PhysicsStep, v.Y, v.Z);
    }

    private void jump()
    {
        if (!jumpState) return;
        jumpState = false;
        if (rb != null) rb.Velocity = new Vector3(0f, jumpScale, 0f);
        Log.Info("Burası");
    }
}
