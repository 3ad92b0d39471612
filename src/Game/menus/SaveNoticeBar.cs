using System.Globalization;
using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// A bar across the bottom of every screen that a player cannot miss: red for as long as the progress
/// cannot be saved, with the reason; amber for a few seconds after the start had to recover the
/// save from its backup or start afresh. It never takes a click from what lies below.
/// </summary>
public sealed class SaveNoticeBar : Component
{
    /// <summary>Above every other canvas, adverts included.</summary>
    public const int CanvasOrder = 10_000;

    /// <summary>Real seconds the recovery notice stays (a paused level does not stop it).</summary>
    public const float RecoverySeconds = 12f;

    // Shown when the language table has not been loaded (a level opened directly).
    private const string NotSavedText = "Progress could not be saved: {0}";
    private const string BackupLoadedText = "Your saved progress was damaged or missing; the backup copy was loaded.";
    private const string StartedAfreshText = "Your saved progress was damaged and no backup could be read; starting afresh. The damaged file is kept.";

    private static readonly Rgba FailedColor = new(0.62f, 0.08f, 0.08f, 0.94f);
    private static readonly Rgba RecoveredColor = new(0.72f, 0.45f, 0.05f, 0.94f);

    private SceneObject bar = null!;
    private UiImage background = null!;
    private Label label = null!;
    private string? shownProblem;
    private float recoveryLeft;

    /// <summary>"Progress could not be saved: " and the reason, in English (standard error, headless).</summary>
    public static string NotSavedLine(string reason) => string.Format(CultureInfo.InvariantCulture, NotSavedText, reason);

    /// <summary>The text shown now; empty while the bar is hidden.</summary>
    public string Shown => bar.ActiveSelf ? label.Text : "";

    /// <summary>Builds the bar on its own canvas, kept across scene loads.</summary>
    public static SaveNoticeBar Create(Engine engine)
    {
        var root = engine.CreateObject("SaveNotice");
        root.Layer = Layers.Interface;
        root.AddComponent<Canvas>(c => c.Order = CanvasOrder);

        var bar = root.CreateChild("Bar");
        bar.Layer = Layers.Interface;
        bar.AddComponent<UiRect>(r =>
        {
            // the bottom strip, clear of the gold counter and the level's controls
            r.AnchorMin = new Vector2(0f, 0f);
            r.AnchorMax = new Vector2(1f, 0f);
            r.Pivot = new Vector2(0.5f, 0f);
            r.Size = new Vector2(0f, 76f);
        });
        var background = bar.AddComponent<UiImage>();

        var text = bar.CreateChild("Text");
        text.Layer = Layers.Interface;
        text.AddComponent<UiRect>(r =>
        {
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = Vector2.One;
            r.Size = new Vector2(-40f, -8f);
        });
        var label = text.AddComponent<Label>(l =>
        {
            l.FontSize = 24f;
            l.Bold = true;
            l.Color = Rgba.White;
            l.Outline = new Rgba(0f, 0f, 0f, 0.6f);
        });

        var notice = root.AddComponent<SaveNoticeBar>(n =>
        {
            n.bar = bar;
            n.background = background;
            n.label = label;
        });
        bar.SetActive(false);
        root.KeepAcrossScenes();
        return notice;
    }

    protected override void OnStart()
    {
        if (Prefs.Recovery == PreferenceRecovery.None) return;
        recoveryLeft = RecoverySeconds;
        ShowRecovery();
    }

    private void ShowRecovery()
    {
        label.Text = Prefs.Recovery == PreferenceRecovery.BackupLoaded
            ? Text(TextKeys.Save.BackupLoaded, BackupLoadedText)
            : Text(TextKeys.Save.StartedAfresh, StartedAfreshText);
        background.Color = RecoveredColor;
    }

    protected override void OnUpdate()
    {
        string? problem = Prefs.SaveProblem;
        if (problem != null)
        {
            if (!ReferenceEquals(problem, shownProblem))
            {
                shownProblem = problem;
                label.Text = string.Format(CultureInfo.InvariantCulture, Text(TextKeys.Save.NotSaved, NotSavedText), problem);
                background.Color = FailedColor;
            }
            bar.SetActive(true);
            return;
        }
        if (shownProblem != null)
        {
            // saving works again; what is left to show is the recovery notice, if its time has not run out
            shownProblem = null;
            ShowRecovery();
        }
        if (recoveryLeft > 0f) recoveryLeft -= Time.RealDeltaTime;
        bar.SetActive(recoveryLeft > 0f);
    }

    private string Text(string key, string fallback)
    {
        // asked once per change, in the language loaded then; English until a table is loaded
        string? text = Engine.Shared<TranslationTable>().Fields?.GetValueOrDefault(key);
        // a translation without its {0} would hide the reason
        return text == null || (key == TextKeys.Save.NotSaved && !text.Contains("{0}", StringComparison.Ordinal)) ? fallback : text;
    }
}
