/*
 * Turns a runner's animation state into joint angles and sets them on its skeleton. On each late
 * update the base ModelPoser asks Pose for the target of the current state, eases the shown pose
 * towards it with Blend and passes the result to Apply. Pose picks one virtual method per state,
 * which fills in a fresh HumanoidPose, so a subclass can replace single moves and keep the rest.
 */
using System.Numerics;
using static Barnrunner.Game.RunnerAnimation;

namespace Barnrunner.Content;

/// <summary>
/// Poses a two-legged runner. Each state has a pose of its own here; a runner's poser overrides the
/// states in which it moves differently (the skater pushes its board, Can waddles, the prince's cape flies).
/// </summary>
public abstract class HumanoidPoser : ModelPoser<HumanoidPose>
{
    /// <summary>
    /// Must be set before the component starts, because RememberHomes reads the model joint then;
    /// the model builders do it as they add the poser.
    /// </summary>
    public HumanoidParts Parts = null!;

    /// <summary>Seconds of one running stride (both feet).</summary>
    protected virtual float StrideTime => 0.46f;

    /// <summary>
    /// The model joint's rest position. Apply adds the pose's height to it afresh each time, so
    /// offsets never pile up.
    /// </summary>
    private Vector3 modelHome;

    protected override void RememberHomes() => modelHome = Parts.Model.LocalPosition;

    protected override HumanoidPose Blend(in HumanoidPose a, in HumanoidPose b, float k) => HumanoidPose.Lerp(a, b, k);

    protected override HumanoidPose Pose(string state, float t, float vy)
    {
        // Fields a state leaves alone stay at zero, the joint's rest angle. Squash must start at
        // 1, since Apply divides by its square root; a state without a case keeps this rest pose.
        var p = new HumanoidPose { ModelSquash = 1f };
        switch (state)
        {
            // One StrideTime is a full turn of the phase: with 0.46 s, t = 0.23 gives π, the
            // opposite step.
            case Running: Run(ref p, t / StrideTime * MathF.Tau); break;
            case JumpBegin: Crouch(ref p); break;
            case JumpInAir:
            // Upward speed is clamped to 0, a fall at 4 gives 0.5, and 8 or faster gives 1.
            case JumpFinish1: Air(ref p, t, Math.Clamp(-vy / 8f, 0f, 1f)); break;
            case JumpTouchGround: Land(ref p); break;
            case DoubleJump: Flip(ref p, Math.Clamp(t / 0.4f, 0f, 1f)); break;
            case SlideBegin:
            case SlideCont: Slide(ref p, t); break;
            case Impact: Hit(ref p, t); break;
            case Idle: Dizzy(ref p, t); break;
        }
        return p;
    }

    /// <summary>
    /// Legs swing in opposition, and each arm against the leg on its own side. Overrides may call
    /// this first and then replace single fields, as CanPoser does.
    /// </summary>
    protected virtual void Run(ref HumanoidPose p, float phase)
    {
        float s = MathF.Sin(phase);
        p.LegNear = -45f * s;
        p.LegFar = 45f * s;
        // The cosine is positive while the near leg swings forward, so the knee bends up to 60°
        // then and stays at 10° on the way back; the far knee is half a stride later.
        p.KneeNear = 10f + 50f * MathF.Max(0, MathF.Cos(phase));
        p.KneeFar = 10f + 50f * MathF.Max(0, -MathF.Cos(phase));
        p.ArmNear = 40f * s;
        p.ArmFar = -40f * s;
        p.ElbowNear = p.ElbowFar = -60f;
        // The absolute value lifts the body twice per stride, highest as the legs pass each other.
        p.ModelY = 0.05f * MathF.Abs(MathF.Cos(phase));
        p.TorsoPitch = -8f;
        p.Trailing = 25f + 8f * MathF.Sin(phase * 2f);
    }

    protected virtual void Crouch(ref HumanoidPose p)
    {
        p.ModelSquash = 0.85f;
        p.LegNear = p.LegFar = -40f;
        p.KneeNear = p.KneeFar = 75f;
        p.ModelY = -0.1f;
        p.ArmNear = p.ArmFar = 30f;
        p.ElbowNear = p.ElbowFar = -20f;
        p.TorsoPitch = -20f;
        p.Trailing = 10f;
    }

    /// <param name="fall">0 while rising, 1 falling fast: the legs reach down for the landing.</param>
    protected virtual void Air(ref HumanoidPose p, float t, float fall)
    {
        // The thigh goes from −60° to −20° as fall goes from 0 to 1, while the knee opens from 90°
        // to 30°.
        p.LegNear = -60f + 40f * fall;
        p.LegFar = -30f + 30f * fall;
        p.KneeNear = 90f - 60f * fall;
        p.KneeFar = 60f - 40f * fall;
        p.ArmNear = -150f + 60f * fall;
        p.ArmFar = -120f + 60f * fall;
        p.ElbowNear = p.ElbowFar = -15f;
        p.TorsoPitch = -5f;
        p.Trailing = 60f - 40f * fall;
    }

    protected virtual void Land(ref HumanoidPose p)
    {
        p.ModelSquash = 0.85f;
        p.ModelY = -0.08f;
        p.LegNear = -30f; p.LegFar = -10f;
        p.KneeNear = p.KneeFar = 55f;
        p.ArmNear = p.ArmFar = -40f;
        p.TorsoPitch = -15f;
        p.Trailing = 15f;
    }

    /// <summary>The double jump: a tucked backflip over the clip.</summary>
    protected virtual void Flip(ref HumanoidPose p, float u)
    {
        // Smoothstep starts and ends the turn gently: u = 0.25 gives about 0.16, or −56°.
        float eased = u * u * (3f - 2f * u);
        p.ModelPitch = -360f * eased;
        p.LegNear = p.LegFar = -80f;
        p.KneeNear = p.KneeFar = 110f;
        p.ArmNear = p.ArmFar = -60f;
        p.ElbowNear = p.ElbowFar = -60f;
        p.Trailing = 70f;
    }

    /// <summary>Feet-first slide: leaning back, legs stretched ahead, head up to see the way.</summary>
    protected virtual void Slide(ref HumanoidPose p, float t)
    {
        p.ModelPitch = -65f;
        p.ModelY = -0.25f;
        p.LegNear = -20f; p.LegFar = -10f;
        p.KneeNear = 10f; p.KneeFar = 30f;
        p.ArmNear = 60f; p.ArmFar = 40f;
        // Takes back part of the model's −65° lean, leaving the head at about −25°.
        p.HeadPitch = 40f;
        p.Trailing = 10f;
    }

    /// <summary>Thrown back by the obstacle, then swaying.</summary>
    protected virtual void Hit(ref HumanoidPose p, float t)
    {
        float hit = Math.Clamp(t / 0.25f, 0f, 1f);
        // The sine starts from zero at 0.6 s, so the sway joins the finished throw without a jump.
        float sway = t > 0.6f ? MathF.Sin((t - 0.6f) * 5f) : 0f;
        p.ModelPitch = -20f * hit + 8f * sway;
        p.TorsoPitch = 15f * hit;
        p.HeadPitch = 25f * MathF.Sin(t * 7f);
        p.ArmNear = -100f * hit; p.ArmFar = -80f * hit;
        p.ElbowNear = p.ElbowFar = -20f;
        p.LegNear = -25f; p.LegFar = 15f;
        p.KneeNear = p.KneeFar = 15f;
        p.Trailing = 40f * hit;
    }

    /// <summary>Standing dizzy, wobbling, until the run resumes.</summary>
    protected virtual void Dizzy(ref HumanoidPose p, float t)
    {
        // The sines here run at different speeds, so torso, head and squash drift in and out of
        // step.
        float wobble = MathF.Sin(t * 3f);
        p.TorsoPitch = 6f * wobble;
        p.HeadPitch = 12f * MathF.Sin(t * 2.5f);
        p.ArmNear = 10f + 5f * wobble; p.ArmFar = -10f - 5f * wobble;
        p.ElbowNear = p.ElbowFar = -15f;
        p.ModelSquash = 1f + 0.02f * MathF.Sin(t * 4f);
        p.Trailing = 5f;
    }

    /// <summary>
    /// Rotations are overwritten, not added to, so a joint cannot keep a rest turn of its own; such
    /// a turn belongs on a parent, as with the prince's facing object.
    /// </summary>
    protected override void Apply(in HumanoidPose p)
    {
        var parts = Parts;
        parts.Model.LocalPosition = modelHome + new Vector3(0, p.ModelY, 0);
        parts.Model.LocalRotation = RotZ(p.ModelPitch);
        // Flattening widens the model along x only: a squash of 0.85 gives about 1.08 there. The
        // value must stay above zero.
        parts.Model.LocalScale = new Vector3(1f / MathF.Sqrt(p.ModelSquash), p.ModelSquash, 1f);
        parts.Torso.LocalRotation = RotZ(p.TorsoPitch);
        parts.Head.LocalRotation = RotZ(p.HeadPitch);
        parts.ArmNear.LocalRotation = RotZ(p.ArmNear);
        parts.ArmFar.LocalRotation = RotZ(p.ArmFar);
        parts.ForearmNear.LocalRotation = RotZ(p.ElbowNear);
        parts.ForearmFar.LocalRotation = RotZ(p.ElbowFar);
        parts.LegNear.LocalRotation = RotZ(p.LegNear);
        parts.LegFar.LocalRotation = RotZ(p.LegFar);
        parts.ShinNear.LocalRotation = RotZ(p.KneeNear);
        parts.ShinFar.LocalRotation = RotZ(p.KneeFar);
        if (parts.Trailing != null) parts.Trailing.LocalRotation = RotZ(p.Trailing);
    }
}
