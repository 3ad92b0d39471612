using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// On the end panel: the level's best star count after this run and, when this run beat the
/// best stored before it (or is the level's first finish), a "new best" mark.
/// </summary>
public sealed class BestResult : Component
{
    public OyunSonu? Finish;
    public SceneObject? EndPanel;
    public Label? Best;
    public SceneObject? NewBest;

    private int before;
    private bool done;
    private readonly string[] bestTexts = new string[4];   // by best star count, made at the start

    protected override void OnStart()
    {
        // Read before the finish writes the new rating.
        before = Prefs.Get(PrefKeys.Seviye(Engine.Scenes.ActiveIndex));
        string caption = Verbora.GetTraduction(Engine, TextKeys.Hud.Best) ?? "{0}";
        for (int n = 0; n < bestTexts.Length; n++) bestTexts[n] = Format(caption, new string('★', n) + new string('☆', 3 - n));
        NewBest?.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (done || Finish == null || EndPanel == null || !EndPanel.ActiveSelf) return;
        done = true;
        int stars = Finish.yildizSayisi;
        bool rated = before is >= 1 and <= 3;
        int best = rated ? Math.Max(before, stars) : stars;
        if (Best != null) Best.Text = bestTexts[best];
        NewBest?.SetActive(!rated || stars > before);
    }

    private static string Format(string caption, string stars)
    {
        int at = caption.IndexOf("{0}", StringComparison.Ordinal);
        return at < 0 ? caption + " " + stars : caption[..at] + stars + caption[(at + 3)..];
    }
}
