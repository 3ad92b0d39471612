using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>The skater's runner controller (character 2): close to the ground it may jump again instead of double-jumping.</summary>
public sealed class CharacterSkate : RunnerController
{
    /// <summary>The skater's dizzy loop.</summary>
    public AudioClip? SersemlemeClip;

    /// <summary>True since the last persisting contact unless a double jump has started from "JumpInAir".</summary>
    private bool zipladi = true;

    public CharacterSkate() : base(RunnerTraits.Skater) => IsGrounded = true;

    public override AudioClip? DizzyLoop { get => SersemlemeClip; set => SersemlemeClip = value; }

    /// <summary>Clip event: the take-off frame of the skater's jump clip.</summary>
    public void JumpFonkEventSkate() => TakeOff();

    /// <summary>Bound in the scene; does nothing.</summary>
    public void SlipEndFonk() { }

    protected override void OnCollisionPersisting(Collision collision)
    {
        base.OnCollisionPersisting(collision);
        zipladi = true;
    }

    protected override void SwipeUpInAir()
    {
        if (GroundWithin(0.4f) || IsGrounded) NormalJumpRequest(mayTrigger: zipladi);
        else if (DoubleJumpRequest()) zipladi = false;
    }
}
