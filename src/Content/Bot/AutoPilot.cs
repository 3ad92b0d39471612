using Barnrunner.Game;
using Barnrunner.Platform;
using static Barnrunner.Game.RunnerAnimation;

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
    private readonly List<Hazard> hazards = new();
    private readonly List<SceneObject> runners = new();
    private CourseLayout? layout;
    private SceneObject? startPanel, stunButton;
    private Scene? preparedFor;
    private Key? held;
    private double cooldownUntil;

    /// <summary>Real seconds after a key is let go before the next press, so that two presses never merge.</summary>
    public const double Cooldown = 0.03;

    public AutoPilot(Engine engine) => this.engine = engine;

    /// <summary>Keys pressed to play the course (jumps, slides, recoveries), the start control not counted.</summary>
    public int Actions { get; private set; }

    /// <summary>True while the scene offers the bot nothing to play: no course, or no runner in play.</summary>
    public bool NothingToDo { get; private set; }

    /// <summary>Writes this frame's keys into the engine's input.</summary>
    public void BeforeFrame()
    {
        var input = engine.Input;
        if (held is Key k)
        {
            input.SetKey(k, false);
            held = null;
            // In time, not frames: on a slow screen the next press must not wait several frames.
            cooldownUntil = engine.Time.RealNow + Cooldown;
            return;
        }
        if (engine.Time.RealNow < cooldownUntil) return;
        // A retry loads the same index again as a new scene, so the scene itself is compared.
        if (engine.Scenes.Active != preparedFor) Prepare();
        var press = Decide();
        if (press is Key key)
        {
            if (!IsShown(startPanel)) Actions++;
            input.SetKey(key, true);
            held = key;
        }
    }

    // The bot plays with the player's keys, as a player at this save would.
    private ControlBindings Bindings => ControlBindings.Of(engine);
    private Key JumpKey => Bindings.First(ControlAction.Jump, ControlDevice.Keyboard);
    private Key SlideKey => Bindings.First(ControlAction.Slide, ControlDevice.Keyboard);

    private void Prepare()
    {
        preparedFor = engine.Scenes.Active;
        int sceneIndex = engine.Scenes.ActiveIndex;
        // The controls the bot presses are found once per scene, not searched for every frame.
        var controls = engine.Scenes.FindWithTag(Tags.SceneSet)?.GetComponent<LevelControls>()?.Interface;
        startPanel = controls?.StartPanel;
        stunButton = controls?.StunButton;
        // The scene's runner objects in scene order: the first active one is what a search by tag finds.
        runners.Clear();
        var objects = engine.Scenes.Active?.Objects;
        for (int i = 0; objects != null && i < objects.Count; i++)
            if (objects[i].Tag == Tags.Player) runners.Add(objects[i]);
        hazards.Clear();
        layout = sceneIndex >= 1 ? GameScenes.LoadLayout(engine, sceneIndex) : null;
        if (layout == null) return;
        foreach (var p in layout.Pieces)
        {
            var kind = p.Kind is PieceKind.Obstacle or PieceKind.Trap or PieceKind.Hay or PieceKind.Crane
                ? HazardTable.Find(p.Kind, p.Variant) : null;
            if (kind == null || kind.Move == BotMove.Pass) continue;
            float at = p.Arg(0);
            hazards.Add(new Hazard(at + kind.ClearFrom, at + kind.ClearTo, kind.Move == BotMove.Slide, kind.ClearTop));
        }
    }

    private Key? Decide()
    {
        if (IsShown(startPanel)) return Key.Enter;
        if (IsShown(stunButton)) return Bindings.First(ControlAction.Recover, ControlDevice.Keyboard);
        var level = layout;
        var runner = ActiveRunner();
        NothingToDo = level == null || runner == null;
        if (level == null || runner == null) return null;
        var animator = runner.GetComponent<AnimationController>();
        var body = runner.GetComponent<PhysicsBody>();
        var controller = runner.GetComponent<RunnerController>();
        if (animator == null || body == null || controller == null || !controller.state) return null;

        float d = -runner.Position.X;
        float speed = controller.speed * GameTime.StandardStep;
        bool onGround = animator.IsInState(Running) || animator.IsInState(JumpTouchGround) || animator.IsInState(Idle);
        bool sliding = animator.IsInState(SlideBegin) || animator.IsInState(SlideCont);

        if (onGround) return OnGround(level, d, speed);
        if (sliding || !controller.doubleJump) return null;
        // Something higher than a single jump clears lies just ahead: the double jump goes at once.
        if (HighHazardAhead(d, speed)) return JumpKey;
        if (body.Velocity.Y > 1.5f) return null;
        return WouldLandBadly(level, d, speed, runner.Position.Y, body.Velocity.Y, -RunnerController.globalGravity * controller.gravityScale)
            ? JumpKey : null;
    }

    // Objects made later come after these in the scene, so the first active one here is the first in the scene; else search.
    private SceneObject? ActiveRunner()
    {
        for (int i = 0; i < runners.Count; i++)
            if (runners[i].ActiveInHierarchy && runners[i].Tag == Tags.Player) return runners[i];
        return engine.Scenes.FindWithTag(Tags.Player);
    }

    /// <summary>On the ground: jump a crate or fence when it is a jump's rise away, slide under a beam or load, jump gaps and steps up.</summary>
    private Key? OnGround(CourseLayout level, float d, float speed)
    {
        foreach (var h in hazards)
        {
            float ahead = h.From - d;
            if (h.To < d || ahead > 6f) continue;
            if (h.SlideUnder) { if (ahead <= SlideLead) return SlideKey; }
            else if (ahead <= JumpLeadSeconds * speed) return JumpKey;
        }
        float top = level.GroundTopAt(d) ?? float.NegativeInfinity;
        float? next = level.GroundTopAt(d + 0.9f);
        return next == null || next > top + 0.3f ? JumpKey : null;
    }

    /// <summary>
    /// In the air, past the top of the jump: follows the fall ahead and tells whether it ends in a
    /// gap, against a wall, on a crate or fence, or too close before one to jump again in time.
    /// </summary>
    private bool WouldLandBadly(CourseLayout level, float d, float speed, float y, float vy, float gravity)
    {
        float previousY = y;
        for (float t = 0.05f; t < 2f; t += 0.05f)
        {
            float yt = y + vy * t - 0.5f * gravity * t * t;
            float at = d + speed * t;
            foreach (var h in hazards)
                if (!h.SlideUnder && at + 0.35f >= h.From && at - 0.35f <= h.To && yt < (level.GroundTopAt(h.From) ?? 0f) + h.Top)
                    return true;
            if (level.GroundTopAt(at) is float ground && yt <= ground)
                return previousY < ground - 0.05f || HazardJustAfter(at);
            previousY = yt;
            if (yt < -3f) return true;
        }
        return true;
    }

    /// <summary>A crate or fence so soon after a landing at <paramref name="landing"/> that a fresh jump cannot start in time.</summary>
    private bool HazardJustAfter(float landing)
    {
        foreach (var h in hazards)
            if (!h.SlideUnder && h.From >= landing - 0.3f && h.From <= landing + 1.8f) return true;
        return false;
    }

    /// <summary>A hazard within the next half second whose top a single jump does not clear.</summary>
    private bool HighHazardAhead(float d, float speed)
    {
        foreach (var h in hazards)
            if (!h.SlideUnder && h.Top > SingleJumpClears && h.To >= d && h.From - d <= speed * 0.5f) return true;
        return false;
    }

    /// <summary>Highest top over which a single jump still carries the runner.</summary>
    private const float SingleJumpClears = 1.6f;

    /// <summary>A stretch of the course to clear: jumped over (above <paramref name="Top"/>), or slid under.</summary>
    private readonly record struct Hazard(float From, float To, bool SlideUnder, float Top);

    private static bool IsShown(SceneObject? o) => o != null && o.ActiveInHierarchy;
}
