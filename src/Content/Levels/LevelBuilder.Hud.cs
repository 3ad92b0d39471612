using System.Numerics;
using Barnrunner.Game;
using Barnrunner.Platform;
using static Barnrunner.Content.UiFactory;

namespace Barnrunner.Content;

// The run's feedback and goals on screen: targets, progress, the recovery cue, the death, the best result.
public sealed partial class LevelBuilder
{
    private static readonly Rgba GoalText = new(1f, 1f, 1f, 0.9f);
    private const float GoalAt = 176f, CountGap = 4f;
    private static readonly Rgba LostText = Rgba.Hex(0xFF6B5B);

    private sealed record HudParts(SceneObject Canvas, SceneObject InRun, RichLabel GoldCounter, SceneObject StartPanel, EndPanelParts End, OyunSonu Finish, SceneObject SceneSet);

    private void BuildHud(HudParts p)
    {
        if (LevelTargets.TryGet(scene.Index, out var target))
        {
            // Gold beside the counter, time under the timer (the centre number is the time itself), both before the run too.
            // The counter grows to hold three figures of gold beside a goal of three.
            var box = p.GoldCounter.Object.Parent!;
            box.GetComponent<UiRect>()!.Size = new Vector2(290, 76);
            // The run's gold keeps to the room left of the goal and stands against it, "7/100" rather than "7     /100".
            var count = p.GoldCounter.Object.GetComponent<UiRect>()!;
            float room = GoalAt - CountGap - count.Position.X;
            count.Size = new Vector2(room, count.Size.Y);
            p.GoldCounter.Align = TextAlign.Right;
            box.GetComponent<TextFit>()!.Width = room;
            ui.Text<Label>(box, "GoldGoal", "/" + NumberText.Of(target.Gold), new Vector2(0, 0.5f), new Vector2(GoalAt, -4), new Vector2(100, 40), 28, GoalText, TextAlign.Left);
            // Full white like the timer above it: the softer goal white lost its outline's edge over a cloud.
            ui.Translated<Label>(p.InRun, "TimeGoal", TextKeys.Hud.TimeGoal, Top, new Vector2(0, -84), new Vector2(260, 32), 22, arguments: [target.Seconds]);
            ui.Translated<Label>(p.StartPanel, "Goals", TextKeys.Hud.Goals, Center, StartGoalsAt, new Vector2(900, 50), 30, GoldText, arguments: [target.Gold, target.Seconds]);
        }
        p.GoldCounter.Object.Parent!.AddComponent<CounterPulse>(c =>
        {
            c.SceneSet = p.SceneSet;
            c.Counter = p.GoldCounter.Object.Parent!.GetComponent<UiRect>();
        });
        BuildProgressBar(p);
        BuildRecoveryCue(p);
        BuildDeathFeedback(p);
        BuildBestResult(p);
        BuildPanelConfetti(p);
    }

    /// <summary>Pieces of confetti on the end screen, over its dimming and the panel: made last, so drawn last.</summary>
    private void BuildPanelConfetti(HudParts p)
    {
        const int count = 72;
        var layer = ui.Fill(p.End.Panel, "PanelConfetti");
        var confetti = layer.AddComponent<PanelConfetti>();
        for (int i = 0; i < count; i++)
        {
            var piece = ui.Image(layer, $"Piece{i}", SpriteCatalog.ParticleConfetti, Top, Vector2.Zero, i % 3 == 0 ? new Vector2(30, 15) : new Vector2(22, 11),
                LevelPalette.Confetti[i % LevelPalette.Confetti.Length]);
            piece.Object.SetActive(false);
            confetti.Add(piece.Object.GetComponent<UiRect>()!);
        }
    }

    private void BuildProgressBar(HudParts p)
    {
        const float width = 360, height = 12;
        var bar = ui.Rect(p.InRun, "Progress", Top, new Vector2(0, -122), new Vector2(width + 6, height + 6));
        bar.AddComponent<UiImage>(i => i.Color = new Rgba(0.1f, 0.12f, 0.18f, 0.5f));
        var fill = ui.Rect(bar, "Fill", new Vector2(0, 0.5f), new Vector2(3, 0), new Vector2(width, height));
        fill.AddComponent<UiImage>(i => i.Color = GoldText);
        bar.AddComponent<CourseProgress>(c =>
        {
            c.SceneSet = p.SceneSet;
            c.Fill = fill.GetComponent<UiRect>();
            c.FinishX = X(finishDistance ?? 0f);
        });
    }

    private void BuildRecoveryCue(HudParts p)
    {
        var cue = ui.Rect(p.Canvas, "RecoveryCue", Center, new Vector2(0, 150), new Vector2(720, 90));
        ui.Translated<Label>(cue, "Text", TextKeys.Hud.JumpCue, Center, Vector2.Zero, new Vector2(720, 90), 56, GoldText,
            arguments: [KeyNames.ForText(scene.Engine, ControlAction.Jump, 2)]);
        p.SceneSet.AddComponent<RecoveryCue>(r =>
        {
            r.SceneSet = p.SceneSet;
            r.Cue = cue;
        });
    }

    private void BuildDeathFeedback(HudParts p)
    {
        // A warm red: it reads as a hit over the sky as well as over the course.
        var flash = ui.Fill(p.Canvas, "DeathFlash").AddComponent<UiImage>(i => i.Color = new Rgba(0.95f, 0.25f, 0.15f, 0f));
        flash.Object.SetActive(false);
        // Above where the death panel will open, so both can be read.
        var lost = ui.Rect(p.Canvas, "GoldLost", Center, new Vector2(0, 270), new Vector2(360, 120));
        ui.Image(lost, "Coin", SpriteCatalog.Coin, new Vector2(0, 0.5f), new Vector2(20, 14), new Vector2(70, 70));
        var count = ui.Text<Label>(lost, "Count", "", new Vector2(0, 0.5f), new Vector2(100, 14), new Vector2(240, 80), 64, LostText, TextAlign.Left);
        ui.Translated<Label>(lost, "Caption", TextKeys.Hud.GoldLost, Bottom, new Vector2(0, -6), new Vector2(360, 36), 26);
        lost.SetActive(false);
        p.SceneSet.AddComponent<DeathFeedback>(d =>
        {
            d.SceneSet = p.SceneSet;
            d.Flash = flash;
            d.GoldLost = lost;
            d.GoldLostCount = count;
        });
    }

    private void BuildBestResult(HudParts p)
    {
        var panel = p.End.Animator.Object;
        var best = ui.Text<Label>(panel, "Best", "", Center, new Vector2(0, -95), new Vector2(420, 40), 28, Ink, bold: false);
        var newBest = ui.Rect(panel, "NewBest", TopRight, new Vector2(10, 14), new Vector2(200, 56));
        newBest.AddComponent<UiImage>(i => { i.Sprite = assets.Sprite(SpriteCatalog.Panel); i.Color = Rgba.Hex(0xE74C3C); });
        ui.Translated<Label>(newBest, "Text", TextKeys.Hud.NewBest, Center, Vector2.Zero, new Vector2(190, 50), 28);
        // On an object active from the start, so it reads the rating from before the run.
        p.SceneSet.AddComponent<BestResult>(b =>
        {
            b.Finish = p.Finish;
            b.EndPanel = p.End.Panel;
            b.Best = best;
            b.NewBest = newBest;
        });
    }
}
