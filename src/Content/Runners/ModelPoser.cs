using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// Poses a runner's model from its animation controller: each state has its own pose, driven by
/// the time spent in it, and the model eases from pose to pose so that changes never snap.
/// </summary>
public abstract class ModelPoser<TPose> : Component, IPosedModel where TPose : struct
{
    /// <summary>How fast the drawn pose follows the state's pose, per second.</summary>
    public const float Follow = 18f;

    /// <summary>How fast it follows into a move the player asked for (jump, double jump, slide): most of the way within one frame at 60 fps.</summary>
    public const float FollowIntoMove = 70f;

    public AnimationController? Animator;
    public PhysicsBody? Body;

    /// <summary>When set, the pose comes from here instead of the animation controller (a ghost of a recorded run).</summary>
    public IPoseSource? Source { get; set; }

    private TPose shown;

    protected override void OnStart()
    {
        Animator ??= GetComponent<AnimationController>();
        Body ??= GetComponent<PhysicsBody>();
        RememberHomes();
        shown = Pose(RunnerAnimation.Running, 0f, 0f);
    }

    protected override void OnLateUpdate()
    {
        string state;
        float t, vy;
        if (Source != null)
        {
            if (!Source.TryGetPose(out state, out t, out vy)) return;
        }
        else if (Animator != null)
        {
            (state, t, vy) = (Animator.CurrentState, Animator.StateTime, Body?.Velocity.Y ?? 0f);
        }
        else return;
        var target = Pose(state, t, vy);
        float k = 1f - MathF.Exp(-(IsMove(state) ? FollowIntoMove : Follow) * Time.DeltaTime);
        shown = Blend(shown, target, k);
        Apply(shown);
    }

    private static bool IsMove(string state) => state is RunnerAnimation.JumpBegin or RunnerAnimation.DoubleJump
        or RunnerAnimation.SlideBegin or RunnerAnimation.SlideCont;

    /// <summary>Notes the rest positions of the parts the poses move.</summary>
    protected abstract void RememberHomes();

    /// <summary>The pose of <paramref name="state"/> after <paramref name="t"/> seconds in it, rising or falling at <paramref name="vy"/>.</summary>
    protected abstract TPose Pose(string state, float t, float vy);

    protected abstract TPose Blend(in TPose a, in TPose b, float k);

    protected abstract void Apply(in TPose p);

    /// <summary>A rotation about z by degrees: positive turns a part's lower end backwards, towards +x.</summary>
    protected static Quaternion RotZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));
}
