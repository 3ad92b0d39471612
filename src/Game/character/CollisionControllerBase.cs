using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// The obstacle side of a runner: keeps the runner's grounded flag in step with its contacts,
/// throws it back and stuns it on an obstacle, shows the recovery button 1.1 s later, restores
/// its speed out of hay and switches the impact capsules. Runners differ by <see cref="CollisionTraits"/>.
/// </summary>
public abstract class CollisionControllerBase<TRunner> : Component, ICollisionController
    where TRunner : RunnerController
{
    public TRunner? chc;
    public float speed;
    public PhysicsBody? rigidbody1;
    public SceneObject? capsule1;
    public SceneObject? capsule2;
    public SceneObject? hand;

    /// <summary>Obstacle tags and their push-back factors, tested in this order.</summary>
    private static readonly (string Tag, float Factor)[] PushBacks =
    {
        (Tags.Takilma, 1.7f),
        (Tags.Takilma2, 2.0f),
        (Tags.Takilma3, 2.5f),
        (Tags.Balya, 1.7f),
    };

    protected CollisionControllerBase(CollisionTraits traits)
    {
        Traits = traits;
        // Made with the controller, so that a hit in a run allocates nothing.
        buttonSteps = ButtonGeciktir;
    }

    PhysicsBody? ICollisionController.KnockBackBody => rigidbody1;

    /// <summary>How this collision controller differs from the rooster's.</summary>
    protected CollisionTraits Traits { get; }

    protected override void OnStart()
    {
        chc = GetComponent<TRunner>();
        if (chc != null) speed = chc.speed;
    }

    protected override void OnUpdate()
    {
        if (!Traits.CapsulesOnAtHit && chc != null && chc.anim(RunnerAnimation.Impact)) SetCapsules(true);
    }

    protected override void OnCollisionPersisting(Collision collision)
    {
        if (chc != null) chc.IsGrounded = true;
    }

    protected override void OnCollisionEnded(Collision collision)
    {
        if (chc == null) return;
        // The next step's persisting contacts set it again while the runner still touches something.
        chc.IsGrounded = false;
        if (Traits.HayContactRestoresSpeed && collision.OtherTag == Tags.Saman) chc.speed = speed;
    }

    protected override void OnTriggerLeft(Collider other)
    {
        if (chc != null && other.Tag == Tags.Saman) chc.speed = speed;
    }

    protected override void OnTriggerStaying(Collider other)
    {
        if (Traits.HaySlowFactor is not float slow || chc == null || other.Tag != Tags.Saman) return;
        Log.Info("Çalışıyor?");
        chc.speed = speed * slow;
    }

    protected override void OnTriggerEntered(Collider other)
    {
        float k = PushBackFactor(other.Tag);
        var runner = chc;
        if (k == 0f || runner == null) return;

        if (rigidbody1 != null)
        {
            // Thrown back against the running direction at k times the running pace.
            var v = runner.Player != null ? runner.Player.Velocity : rigidbody1.Velocity;
            rigidbody1.Velocity = new Vector3(runner.speed * k * Time.PhysicsStep, v.Y, v.Z);
        }
        StartRoutine(buttonSteps);
        bool bale = other.Tag == Tags.Balya;
        if (bale) runner.Balya = true;
        // Its first part runs at once and turns the drive off, so the next step keeps the push-back.
        runner.Durdur();
        if (Traits.CapsulesOnAtHit && !bale) SetCapsules(true);
    }

    /// <summary>Switches the impact capsules off; bound in the scene.</summary>
    public void CollisionKapat()
    {
        if (Traits.CapsulesOffOnlyInIdle && (chc == null || !chc.anim(RunnerAnimation.Idle))) return;
        SetCapsules(false);
    }

    /// <summary>Shows the recovery button and the hand hint 1.1 s after a hit.</summary>
    public float ButtonGeciktir(int step, int value)
    {
        if (step == 0) return 1.1f;
        if (Traits.ButtonShowsHand) hand?.SetActive(true);
        chc?.carpmabutton?.SetActive(true);
        return TimedRoutine.Finished;
    }

    private readonly RoutineSteps buttonSteps;

    protected void SetCapsules(bool on)
    {
        capsule1?.SetActive(on);
        capsule2?.SetActive(on);
    }

    private static float PushBackFactor(string tag)
    {
        var table = PushBacks;
        for (int i = 0; i < table.Length; i++)
            if (table[i].Tag == tag) return table[i].Factor;
        return 0f;
    }
}
