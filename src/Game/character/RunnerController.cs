using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// Moves a runner along the course: its own forward drive and gravity each physics step, swipes
/// turned into animation requests each frame, the jump velocities at the clips' events, the stun
/// and the recovery from it, gold pick-up and the crane. The runners differ only by their
/// <see cref="RunnerTraits"/> and a few overrides.
/// </summary>
public abstract partial class RunnerController : Component
{
    public SceneObject? carpmabutton;
    public SceneObject? CS;
    public RaycastHit Zemin;
    public AudioClip? Sersemleme;
    public AudioClip? CarpmaClip;
    public AudioClip? BalyaClip;
    public AudioClip? ZiplamaClip;
    public AudioClip? ZiplamaEfektClip;
    public AudioSource? audioSource;
    public AudioSource? audioSource2;
    public AnimationController? animator1;
    public Swipe? swipeControls;
    public PhysicsBody? Player;
    public ParticleEffect? SersemFx;
    public float speed = 5f;
    public float jump = 10f;
    public float doubleJumpScale = 1.35f;
    public float gravityScale;
    /// <summary>Gravity along world up, shared by every runner; <see cref="gravityScale"/> scales it.</summary>
    public const float globalGravity = -9.81f;
    public bool IsGrounded;
    public bool hareket = true;
    public bool normalJump = true;
    public bool doubleJump;
    public bool Balya;
    public int DoubleJumpSayac;
    public int NormalJumpSayac;
    public bool state = true;

    protected RunnerController(RunnerTraits traits)
    {
        Traits = traits;
        // Made with the runner, so that starting these routines in a run allocates nothing.
        doubleJumpSteps = doubleJumpTrue;
        stunSteps = DurdurStep;
        recoverySteps = carpma;
    }

    /// <summary>How this runner differs from the rooster.</summary>
    protected RunnerTraits Traits { get; }

    /// <summary>The dizzy loop, whichever field the runner keeps it in (the skater names its own).</summary>
    public virtual AudioClip? DizzyLoop { get => Sersemleme; set => Sersemleme = value; }

    /// <summary>True when the current state of layer 0 of <see cref="animator1"/> is <paramref name="animName"/>.</summary>
    public bool anim(string animName) => animator1 != null && animator1.IsInState(animName);

    protected override void OnStart()
    {
        animator1 = GetComponent<AnimationController>();
        animator1?.SetBool(RunnerAnimation.RunBool, true);
    }

    protected override void OnPhysicsStep()
    {
        var body = Player;
        if (hareket && body != null)
        {
            var v = body.Velocity;
            body.Velocity = new Vector3(-speed * Time.PhysicsStep, v.Y, v.Z);
        }

        if (DoubleJumpSayac >= 2 && DoubleJumpSayac <= 34) DoubleJumpSayac++;
        if (NormalJumpSayac >= 2 && NormalJumpSayac <= 34) NormalJumpSayac++;

        if (IsGrounded)
        {
            normalJump = true;
            if (NormalJumpSayac > 30) NormalJumpSayac = 0;
            if (!Traits.DoubleCounterCoolsDown || DoubleJumpSayac > 30) DoubleJumpSayac = 0;
        }

        body?.AddAcceleration(new Vector3(0f, globalGravity * gravityScale, 0f));
    }

    protected override void OnCollisionPersisting(Collision collision) => IsGrounded = true;

    protected override void OnTriggerEntered(Collider other)
    {
        var coins = CS?.GetComponent<CoinScript>();
        if (other.Tag == Tags.Altin)
        {
            coins?.altinArttir(other.Object);
            Destroy(other.Object);
        }
        if (other.Tag == Tags.Vinc && Traits.CraneKills)
        {
            animator1?.SetTrigger(RunnerAnimation.ImpactTrigger);
            coins?.Dead();
        }
    }

    /// <summary>Casts the ground probe of length <paramref name="distance"/> along the object's local down; the hit goes to <see cref="Zemin"/>.</summary>
    protected bool GroundWithin(float distance) =>
        Engine.Physics.Raycast(Object.Position, -Object.Up, distance, out Zemin);

    /// <summary>Plays <paramref name="clip"/> once on <paramref name="source"/>; a missing source or clip is skipped.</summary>
    protected static void PlayOnce(AudioSource? source, AudioClip? clip)
    {
        if (source != null && clip != null) source.PlayOnce(clip);
    }
}
