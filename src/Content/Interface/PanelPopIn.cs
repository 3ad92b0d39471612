using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// The end panel's entrance: while its animation controller is in "Show", the panel grows from
/// small to full size with a little overshoot.
/// </summary>
public sealed class PanelPopIn : Component
{
    public const string Hidden = "Hidden";
    public const string Show = "Show";

    public AnimationController? Animator;
    private UiRect? rect;

    /// <summary>The panel's graph: "Hidden" until the trigger "Basla", then "Show" (whose clip starts the confetti sound).</summary>
    public static AnimationGraph Graph()
    {
        var g = new AnimationGraph("EndPanel")
            .Trigger(CourseAnimation.Basla)
            .State(Hidden, new AnimationClip("hidden", 1f, loop: true))
            .State(Show, new AnimationClip("show", 0.5f, loop: false).Event(0.05f, "SesBaslat"));
        g.Transition(Hidden, Show).WhenTriggered(CourseAnimation.Basla).Blend(0f);
        return g;
    }

    protected override void OnStart()
    {
        Animator ??= GetComponent<AnimationController>();
        rect = GetComponent<UiRect>();
    }

    protected override void OnLateUpdate()
    {
        if (rect == null || Animator == null) return;
        if (!Animator.IsInState(Show))
        {
            rect.Scale = 0.6f;
            return;
        }
        float t = Math.Clamp(Animator.StateTime / 0.35f, 0f, 1f);
        // Ease out with overshoot.
        float c = 1.70158f;
        float u = t - 1f;
        rect.Scale = 0.6f + 0.4f * (1f + (c + 1f) * u * u * u + c * u * u);
    }
}
