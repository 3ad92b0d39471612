using Barnrunner.Game;
using Barnrunner.Platform;
using static Barnrunner.Content.RunnerStates;

namespace Barnrunner.Content;

/// <summary>
/// The built-in bot. Before each frame it reads the course ahead of the runner (the level's
/// layout and where the runner is) and answers with the keys a player would press: Enter for the
/// start control and the stun-recovery button, Space to jump and double-jump, Down to slide. It
/// never calls the runner's operations.
/// </summary>
public sealed class AutoPilot
{
    /// <summary>Seconds before a crate or fence that the jump is pressed: the runner is highest as it passes.</summary>
    public const float JumpLeadSeconds = 0.38f;

    /// <summary>Distance before a beam or crane load at which the slide starts.</summary>
    public const float SlideLead = 1.6f;

    private readonly Engine engine;
    private readonly List<(float From, float To, PieceKind Kind, string Variant)> hazards = new();
    private CourseLayout? layout;
    private int sceneIndex = -1;
    private Key? held;
    private int cooldownFrames;

    public AutoPilot(Engine engine) => this.engine = engine;

    /// <summary>Writes this frame's keys into the engine's input.</summary>
    public void BeforeFrame()
    {
        var input = engine.Input;
        if (held is Key k)
        {
            input.SetKey(k, false);
            held = null;
            return;
        }
        if (cooldownFrames > 0)
        {
            cooldownFrames--;
            return;
        }
        if (engine.Scenes.ActiveIndex != sceneIndex) Prepare();
        var press = Decide();
        if (press is Key key)
        {
            input.SetKey(key, true);
            held = key;
            cooldownFrames = 2;
        }
    }

    private void Prepare()
    {
        sceneIndex = engine.Scenes.ActiveIndex;
        hazards.Clear();
        layout = sceneIndex >= 1 ? GameScenes.LoadLayout(engine, sceneIndex) : null;
        if (layout == null) return;
        foreach (var p in layout.Pieces)
        {
            switch (p.Kind)
            {
                case PieceKind.Obstacle:
                    float half = p.Variant == "Takilma3" ? 0.3f : 0.5f;
                    hazards.Add((p.Arg(0) - half, p.Arg(0) + half, p.Kind, p.Variant));
                    break;
                case PieceKind.Crane:
                    hazards.Add((p.Arg(0) - 0.45f, p.Arg(0) + 0.45f, p.Kind, ""));
                    break;
            }
        }
    }

    private Key? Decide()
    {
        if (IsShown("StartPanel") || IsShown("StunButton")) return Key.Enter;
        var level = layout;
        var runner = engine.Scenes.FindWithTag("Player");
        if (level == null || runner == null) return null;
        var animator = runner.GetComponent<AnimationController>();
        var body = runner.GetComponent<PhysicsBody>();
        var controller = runner.GetComponent<RunnerController>();
        if (animator == null || body == null || controller == null || !controller.state) return null;

        float d = -runner.Position.X;
        float speed = controller.speed * GameTime.StandardStep;
        bool onGround = animator.IsInState(Running) || animator.IsInState(JumpTouchGround) || animator.IsInState(Idle);
        bool sliding = animator.IsInState(SlideBegin) || animator.IsInState(SlideCont);
        float top = level.GroundTopAt(d) ?? float.NegativeInfinity;

        if (onGround)
        {
            foreach (var h in hazards)
            {
                float ahead = h.From - d;
                if (h.To < d || ahead > 6f) continue;
                if (NeedsSlide(h)) { if (ahead <= SlideLead) return Key.Down; }
                else if (ahead <= JumpLeadSeconds * speed) return Key.Space;
            }
            // A gap or a step up just ahead.
            float? next = level.GroundTopAt(d + 0.9f);
            if (next == null || next > top + 0.3f) return Key.Space;
            return null;
        }
        if (sliding) return null;

        // In the air: double-jump when the landing would be in a gap or against a wall, on a
        // hazard, or too close before one to jump again in time.
        if (!controller.doubleJump) return null;
        float g = -RunnerController.globalGravity * controller.gravityScale;
        float vy = body.Velocity.Y;
        if (vy > 1.5f) return null;
        float y = runner.Position.Y;
        float previousY = y;
        for (float t = 0.05f; t < 2f; t += 0.05f)
        {
            float yt = y + vy * t - 0.5f * g * t * t;
            float at = d + speed * t;
            foreach (var h in hazards)
                if (!NeedsSlide(h) && at + 0.35f >= h.From && at - 0.35f <= h.To && yt < (level.GroundTopAt(h.From) ?? 0f) + 1.1f)
                    return Key.Space;
            float? ground = level.GroundTopAt(at);
            if (ground is float top2 && yt <= top2)
            {
                if (previousY < top2 - 0.05f) return Key.Space;
                return HazardJustAfter(at) ? Key.Space : null;
            }
            previousY = yt;
            if (yt < -3f) return Key.Space;
        }
        return Key.Space;
    }

    /// <summary>A crate or fence so soon after a landing at <paramref name="landing"/> that a fresh jump cannot start in time.</summary>
    private bool HazardJustAfter(float landing)
    {
        foreach (var h in hazards)
            if (!NeedsSlide(h) && h.From >= landing - 0.3f && h.From <= landing + 1.8f) return true;
        return false;
    }

    private static bool NeedsSlide((float From, float To, PieceKind Kind, string Variant) h) =>
        h.Kind == PieceKind.Crane || h.Variant == "Takilma3";

    private bool IsShown(string name)
    {
        var o = engine.Scenes.FindByName(name);
        return o != null && o.ActiveInHierarchy;
    }
}
