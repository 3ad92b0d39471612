/*
 * Loads the stored best track for the active level and hands it to a recorder on the run
 * controller's object. If ghosts are switched on and the track names a known runner, it also
 * builds a tinted model that replays it. Both need the finish, so that must already be in the
 * scene.
 */
using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

// The ghost of the level's best run, and the recorder that may replace it.
public sealed partial class LevelBuilder
{
    private static readonly Rgba GhostTint = new(0.78f, 0.9f, 1f, 0.42f);

    private void BuildGhost(SceneObject sceneSet, CoinScript coin)
    {
        var engine = scene.Engine;
        OyunSonu? finish = null;
        foreach (var o in scene.Objects) finish ??= o.GetComponent<OyunSonu>();
        if (finish == null) return;

        var best = GhostFiles.Load(engine, engine.Scenes.ActiveIndex);
        // Added before the checks below, so a run is recorded even with no best track or with
        // ghosts switched off.
        sceneSet.AddComponent<GhostRecorder>(r =>
        {
            r.finish = finish;
            r.run = coin;
            r.best = best;
        });
        if (best == null || engine.Prefs.Get(PrefKeys.Ghosts) != 1 || GhostKind(best) is not RunnerKind kind) return;

        var root = scene.CreateObject("Ghost", new Vector3(best[0].X, best[0].Y, GhostRunner.Depth));
        var ghost = root.AddComponent<GhostRunner>(g =>
        {
            g.track = best;
            g.finish = finish;
        });
        var look = root.CreateChild("Look");
        kind.Model(look);
        var parts = new List<MeshRenderer>();
        look.GetComponentsInChildren(parts);
        foreach (var part in parts)
        {
            // Mixes 40% of the part's colour with 60% tint: a red of 1 becomes 0.4 + 0.468 =
            // 0.868. Alpha is the tint's alone.
            part.Color = new Rgba(part.Color.R * 0.4f + GhostTint.R * 0.6f, part.Color.G * 0.4f + GhostTint.G * 0.6f,
                part.Color.B * 0.4f + GhostTint.B * 0.6f, GhostTint.A);
            part.CastsShadow = false;
        }
        ghost.model = look;
        // Poses come from the ghost, not a live runner.
        foreach (var c in look.Components) if (c is IPosedModel poser) poser.Source = ghost;
    }

    // The runner the best run was made with, in the coat it wore.
    private static RunnerKind? GhostKind(GhostTrack track) => track.Runner switch
    {
        "Rooster" => RunnerKinds.Rooster(RunnerKinds.CoatOf(track.Character)),
        "Skate" => RunnerKinds.Skater,
        "Can" => RunnerKinds.Can,
        "Prens" => RunnerKinds.Prince,
        _ => null,
    };
}
