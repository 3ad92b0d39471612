using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;
using static Barnrunner.Content.UiFactory;

namespace Barnrunner.Content;

// Practice: the "Practice" mark and the checkpoint flags every level carries, shown only when the level select armed practice.
public sealed partial class LevelBuilder
{
    /// <summary>How far into a stretch of ground its checkpoint flag stands, so the runner has landed by then.</summary>
    private const float FlagInset = 2f;

    /// <summary>The pennant of the checkpoint in force, which the runner comes back to.</summary>
    private static readonly Rgba CheckpointCloth = Rgba.Hex(0xFFC83D);

    private void BuildPractice(SceneObject sceneSet, LevelInterface hud, SceneObject camera, CoinScript coin, float startDistance)
    {
        var mark = ui.Translated<Label>(hud.InRun, "PracticeMark", TextKeys.Practice.Mark, Top, new Vector2(0, -160), new Vector2(760, 40), 28, GoldText);
        var run = sceneSet.AddComponent<PracticeRun>(p =>
        {
            p.coin = coin;
            p.camera = camera;
            p.label = mark.Object;
            p.marker = CheckpointFlag(startDistance, 0f, CheckpointCloth);
        });
        foreach (var piece in layout.Pieces)
        {
            // each stretch of ground after the start offers a checkpoint, just past where a jump onto it lands
            if (piece.Kind != PieceKind.Ground || piece.Arg(0) <= startDistance + FlagInset) continue;
            float at = piece.Arg(0) + FlagInset;
            if (at >= piece.Arg(1)) continue;
            run.flags.Add(CheckpointFlag(at, piece.Arg(2), LevelPalette.FlagCloth));
        }
        coin.practice = run;
    }

    // A pole with a pennant, standing behind the lane so that it never blocks the runner.
    private SceneObject CheckpointFlag(float distance, float top, Rgba cloth)
    {
        var o = scene.CreateObject("CheckpointFlag", new Vector3(X(distance), top, 1.1f));
        MeshPart.Add(o, PrimitiveShape.Cylinder, LevelPalette.FlagPole, new Vector3(0.08f, 1.8f, 0.08f), new Vector3(0, 0.9f, 0));
        MeshPart.Add(o, PrimitiveShape.Box, cloth, new Vector3(0.6f, 0.36f, 0.04f), new Vector3(-0.32f, 1.58f, 0));
        o.SetActive(false);
        return o;
    }
}
