/*
 * Turns an animation state, a time and a vertical speed into joint angles and writes them to the
 * rooster's joints. Pose computes a RoosterPose, Blend mixes two of them, and Apply is where the
 * scene objects change. RememberHomes has to run after Parts is set and before Apply, because
 * Apply places the joints relative to the stored rest positions.
 */
using Barnrunner.Game;
using System.Numerics;
using Barnrunner.Platform;
using static Barnrunner.Game.RunnerAnimation;

namespace Barnrunner.Content;

/// <summary>The rooster's poses for the ten states.</summary>
public sealed class RoosterPoser : ModelPoser<RoosterPose>
{
    public RoosterParts Parts = null!;

    /// <summary>
    /// Shins have no entry because Apply only turns them and leaves their position alone.
    /// </summary>
    private Vector3 bodyHome, headHome, tailHome, wingNearHome, wingFarHome, legNearHome, legFarHome;

    /// <summary>
    /// Must read the joints before a pose has moved them, or a head offset would become part of the
    /// rest position.
    /// </summary>
    protected override void RememberHomes()
    {
        bodyHome = Parts.Body.LocalPosition;
        headHome = Parts.Head.LocalPosition;
        tailHome = Parts.Tail.LocalPosition;
        wingNearHome = Parts.WingNear.LocalPosition;
        wingFarHome = Parts.WingFar.LocalPosition;
        legNearHome = Parts.LegNear.LocalPosition;
        legFarHome = Parts.LegFar.LocalPosition;
    }

    /// <summary>
    /// Angles mix as plain numbers, with no wrapping to the shorter turn; k = 0 gives a and k = 1
    /// gives b.
    /// </summary>
    protected override RoosterPose Blend(in RoosterPose a, in RoosterPose b, float k) => RoosterPose.Lerp(a, b, k);

    protected override RoosterPose Pose(string state, float t, float vy)
    {
        // Squash must start at 1, since a zero would flatten the model and make Apply divide by
        // zero. The other fields rest at 0, and a state without a case keeps this neutral pose.
        var p = new RoosterPose { ModelSquash = 1f };
        switch (state)
        {
            case Running:
            {
                // One stride takes 0.46 s, the length of the graph's run clip. At t = 0.115 the
                // sine is 1: near leg 50° forward, far leg 50° back.
                float phase = t / 0.46f * MathF.Tau;
                float s = MathF.Sin(phase);
                p.LegNear = -50f * s;
                p.LegFar = 50f * s;
                // The cosine is positive while the near leg swings forward, so a knee bends only
                // on its own forward swing and stays straight as the leg pushes back.
                p.KneeNear = 35f * MathF.Max(0, MathF.Cos(phase));
                p.KneeFar = 35f * MathF.Max(0, -MathF.Cos(phase));
                // The absolute value gives two bobs per stride, highest as the legs pass each
                // other.
                p.ModelY = 0.06f * MathF.Abs(MathF.Cos(phase));
                p.BodyPitch = -12f;
                p.HeadPitch = 6f * s;
                p.WingNear = 15f + 12f * s;
                p.WingFar = 15f - 12f * s;
                p.TailPitch = 5f * s;
                break;
            }
            case JumpBegin:
                p.ModelSquash = 0.8f;
                p.ModelY = -0.08f;
                p.LegNear = -25f; p.LegFar = -25f; p.KneeNear = 60f; p.KneeFar = 60f;
                p.WingNear = -30f; p.WingFar = -30f;
                p.BodyPitch = -20f;
                break;
            case JumpInAir:
            case JumpFinish1:
            {
                // Tucked while rising, legs reaching down as it falls.
                float fall = Math.Clamp(-vy / 8f, 0f, 1f);
                // Falling speeds up to 8 scale fall from 0 to 1, so the wing swing grows from ±16°
                // while rising to ±56° in a fast fall.
                float flap = MathF.Sin(t * 28f) * (0.4f + fall);
                p.ModelSquash = 1.05f;
                // At vy = −4, fall is 0.5, giving legs at −35° and −20° and knees at 50°.
                p.LegNear = -55f + 40f * fall; p.LegFar = -40f + 40f * fall;
                p.KneeNear = 80f - 60f * fall; p.KneeFar = 80f - 60f * fall;
                p.WingNear = -70f + 40f * flap; p.WingFar = -70f + 40f * flap;
                p.BodyPitch = -10f + 15f * fall;
                p.TailPitch = -10f;
                break;
            }
            case JumpTouchGround:
                p.ModelSquash = 0.82f;
                p.ModelY = -0.06f;
                p.LegNear = -15f; p.LegFar = 10f; p.KneeNear = 45f; p.KneeFar = 45f;
                p.WingNear = 20f; p.WingFar = 20f;
                break;
            case DoubleJump:
            {
                // A full backflip over the clip.
                float u = Math.Clamp(t / 0.4f, 0f, 1f);
                // Eases in and out: a quarter of the way through, the flip has turned only about
                // 56° instead of 90°.
                float eased = u * u * (3f - 2f * u);
                p.ModelPitch = -360f * eased;
                p.LegNear = -70f; p.LegFar = -70f; p.KneeNear = 90f; p.KneeFar = 90f;
                p.WingNear = -100f; p.WingFar = -100f;
                p.TailPitch = -20f;
                break;
            }
            case SlideBegin:
            case SlideCont:
                // Feet-first slide: leaning far back, legs stretched ahead, head up to see the way.
                p.ModelPitch = -72f;
                p.ModelY = -0.3f;
                p.LegNear = -75f; p.LegFar = -65f; p.KneeNear = -10f; p.KneeFar = -10f;
                p.WingNear = 40f; p.WingFar = 40f;
                // The head inherits the model's −72° lean, so 45° leaves it at −27°.
                p.HeadPitch = 45f;
                p.TailPitch = 20f;
                break;
            case Impact:
            {
                // Thrown back, then swaying dizzily.
                float hit = Math.Clamp(t / 0.25f, 0f, 1f);
                // Sway begins at sin 0, so the pose does not jump when it sets in after 0.6 s.
                float sway = t > 0.6f ? MathF.Sin((t - 0.6f) * 5f) : 0f;
                p.ModelPitch = -25f * hit + 8f * sway;
                p.ModelSquash = 1f - 0.1f * (1f - hit);
                // Sine for the tilt and cosine for the height, at one rate, make the head roll
                // round instead of nodding.
                p.HeadPitch = 20f * MathF.Sin(t * 7f);
                p.HeadY = 0.04f * MathF.Cos(t * 7f);
                p.WingNear = -60f * hit; p.WingFar = -60f * hit;
                p.LegNear = -20f; p.LegFar = 15f;
                p.BodyPitch = 10f * sway;
                break;
            }
            case Idle:
            {
                float breathe = MathF.Sin(t * 4f);
                p.ModelSquash = 1f + 0.02f * breathe;
                p.HeadPitch = 10f * MathF.Sin(t * 2.5f);
                p.WingNear = 8f; p.WingFar = 8f;
                break;
            }
        }
        return p;
    }

    /// <summary>
    /// Writes absolute values from the rest positions, so repeated calls do not add up.
    /// </summary>
    protected override void Apply(in RoosterPose p)
    {
        var parts = Parts;
        parts.Model.LocalPosition = new Vector3(0, p.ModelY, 0);
        parts.Model.LocalRotation = RotZ(p.ModelPitch);
        // Squashing widens the model: 0.8 high gives about 1.12 long, with depth unchanged.
        // ModelSquash must stay above zero.
        parts.Model.LocalScale = new Vector3(1f / MathF.Sqrt(p.ModelSquash), p.ModelSquash, 1f);
        parts.Body.LocalRotation = RotZ(p.BodyPitch);
        parts.Body.LocalPosition = bodyHome;
        parts.Head.LocalPosition = headHome + new Vector3(0, p.HeadY, 0);
        parts.Head.LocalRotation = RotZ(p.HeadPitch);
        parts.Tail.LocalPosition = tailHome;
        parts.Tail.LocalRotation = RotZ(p.TailPitch);
        parts.WingNear.LocalPosition = wingNearHome;
        parts.WingNear.LocalRotation = RotZ(p.WingNear);
        parts.WingFar.LocalPosition = wingFarHome;
        parts.WingFar.LocalRotation = RotZ(p.WingFar);
        parts.LegNear.LocalPosition = legNearHome;
        parts.LegNear.LocalRotation = RotZ(p.LegNear);
        parts.LegFar.LocalPosition = legFarHome;
        parts.LegFar.LocalRotation = RotZ(p.LegFar);
        // The knee angle adds to the leg's: in JumpBegin −25° and 60° leave the shin 35° back.
        parts.ShinNear.LocalRotation = RotZ(p.KneeNear);
        parts.ShinFar.LocalRotation = RotZ(p.KneeFar);
    }
}
