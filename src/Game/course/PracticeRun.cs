using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// A level played for practice: the save is held so that nothing of the run counts (gold, stars,
/// unlocks, a trial's end), the player drops checkpoints with a key or takes those the course
/// offers, and a death opens the level again at the last checkpoint, where the runner waits behind
/// the level's start panel until the player starts it. Inert unless the level select armed practice.
/// </summary>
public sealed class PracticeRun : Component
{
    /// <summary>Key that drops a checkpoint where the runner stands.</summary>
    public const Key DropKey = Key.C;

    public CoinScript? coin;
    public SceneObject? camera;

    /// <summary>The "Practice" mark on the in-run interface, shown only in practice.</summary>
    public SceneObject? label;

    /// <summary>The checkpoint flags of the course, shown only in practice.</summary>
    public readonly List<SceneObject> flags = new();

    /// <summary>A flag of its own colour that stands where the checkpoint in force is, a dropped one too.</summary>
    public SceneObject? marker;

    private PracticeSession session = null!;

    /// <summary>True while this level is played for practice.</summary>
    public bool IsActive { get; private set; }

    protected override void OnCreate()
    {
        session = Engine.Shared<PracticeSession>();
        IsActive = session.Armed;
        label?.SetActive(IsActive);
        foreach (var flag in flags) flag.SetActive(IsActive);
        if (!IsActive) return;
        Prefs.Hold();
        if (!session.Respawning) session.Checkpoint = null;
        session.Respawning = false;
    }

    protected override void OnStart()
    {
        if (!IsActive || session.Checkpoint is not Vector3 at) return;
        ShowMarker(at);
        var runner = coin?.Karakter();
        if (runner == null) return;
        // the camera keeps its place relative to the runner, so the follow does not glide in from the start
        if (camera != null) camera.Position += at - runner.Position;
        runner.Position = at;
        var body = runner.GetComponent<PhysicsBody>();
        if (body != null) body.Velocity = Vector3.Zero;
        // the run waits for the start input as at the level's start: going on at once would run a
        // checkpoint dropped just before a hazard into it again and again
    }

    protected override void OnUpdate()
    {
        if (!IsActive || Time.TimeScale == 0f) return;
        var runner = coin?.Karakter();
        var controller = runner?.GetComponent<RunnerController>();
        if (runner == null || controller == null || !controller.state || !controller.IsGrounded) return;
        if (Input.KeyPressed(DropKey)) Take(runner.Position);
        // a flag counts once the runner has passed it on the ground
        for (int i = 0; i < flags.Count; i++)
        {
            var flag = flags[i].Position;
            if (runner.Position.X < flag.X && (session.Checkpoint is not Vector3 last || last.X > flag.X))
                Take(new Vector3(flag.X, runner.Position.Y, runner.Position.Z));
        }
    }

    private void Take(Vector3 at)
    {
        session.Checkpoint = at + new Vector3(0f, 0.05f, 0f);
        ShowMarker(at);
        Log.Info($"Practice checkpoint at {-at.X:0.0}");
    }

    // Stands behind the lane as the course's flags do, at the runner's feet.
    private void ShowMarker(Vector3 at)
    {
        if (marker == null) return;
        marker.Position = new Vector3(at.X, at.Y, marker.Position.Z);
        marker.SetActive(true);
    }

    /// <summary>
    /// Called by the run controller when the runner dies: in practice the level opens again at the
    /// last checkpoint, and true says the death sequence is not to run.
    /// </summary>
    public bool Respawn()
    {
        if (!IsActive) return false;
        if (session.Respawning) return true;
        session.Respawning = true;
        Engine.Scenes.Load(Engine.Scenes.ActiveIndex);
        return true;
    }

    // Leaving the level (back to the menu, a retry, the next level) ends the practice run and forgets it.
    protected override void OnDestroyed()
    {
        if (!IsActive || session.Respawning) return;
        Prefs.Release();
        session.Checkpoint = null;
    }
}
