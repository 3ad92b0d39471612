using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// Records the playing runner's poses through the run and, when it finishes better than the best
/// run kept for the level (more stars, then less time), keeps it as the level's ghost. A run on a
/// held save (practice, a replay) keeps nothing; a death keeps nothing.
/// </summary>
public sealed class GhostRecorder : Component
{
    public OyunSonu? finish;
    public CoinScript? run;

    /// <summary>The best run kept before this one, or null.</summary>
    public GhostTrack? best;

    private GhostTrack? track;
    private SceneObject? runner;
    private AnimationController? animator;
    private PhysicsBody? body;
    private bool over;

    protected override void OnStart()
    {
        int character = Prefs.Get(PrefKeys.Karakter);
        track = new GhostTrack(Engine.Scenes.ActiveIndex, "", character);
    }

    protected override void OnUpdate()
    {
        if (over || finish == null || track == null) return;
        if (finish.oyunSon != null && finish.oyunSon.ActiveSelf)
        {
            over = true;
            Record(finish.second, force: true);
            Keep();
            return;
        }
        if (run != null && run.slerp)
        {
            over = true;
            return;
        }
        Record(finish.second, force: false);
    }

    private void Record(float time, bool force)
    {
        if (!FindRunner()) return;
        if (!force && track!.Count > 0 && time - track[track.Count - 1].Time < GhostTrack.SampleInterval) return;
        if (track!.Count > 0 && time <= track[track.Count - 1].Time) return;
        var at = runner!.Position;
        int state = animator == null ? 0 : Math.Max(0, Array.IndexOf(RunnerAnimation.States, animator.CurrentState));
        track.Add(new GhostSample(time, at.X, at.Y, state, animator?.StateTime ?? 0f, body?.Velocity.Y ?? 0f));
    }

    // The runner in play, found once it is active; the level activates it after the build.
    private bool FindRunner()
    {
        if (runner != null && runner.ActiveInHierarchy) return true;
        runner = Engine.Scenes.FindWithTag(Tags.Player);
        if (runner == null) return false;
        animator = runner.GetComponent<AnimationController>();
        body = runner.GetComponent<PhysicsBody>();
        if (track!.Count == 0) track.Runner = runner.Name;
        return true;
    }

    private void Keep()
    {
        if (Prefs.IsHeld || track == null || track.Count < 2 || track.Runner.Length == 0) return;
        track.Finish(finish!.yildizSayisi, finish.second);
        if (!track.Beats(best)) return;
        GhostFiles.Save(Engine, track);
        best = track;
    }
}
