using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// The character carousel: sits on the strip whose children are the entries, and works with a
/// scroll bar whose value runs from 0 (first entry) to 1 (last). While the pointer is held, the
/// entry whose window holds the scroll position grows to full size and the others shrink; once it
/// is let go, the bar eases onto that entry. Snapping never selects a character; the entries'
/// buttons do, through <see cref="KarakterSec(int)"/>.
/// </summary>
public sealed class SwipeMenu : Component
{
    private const float ChosenScale = 1f;
    private const float OtherScale = 0.9f;
    private const float BarEase = 0.1f;
    private const float ChosenEase = 0.1f;
    private const float OtherEase = 0.2f;

    public SceneObject? scrollbar;
    public float scroll_pos;
    public List<float> pos = new();

    protected override void OnUpdate()
    {
        var bar = scrollbar?.GetComponent<ScrollBar>();
        if (bar == null) return;
        var entries = Object.Children;
        int n = entries.Count;
        // One entry leaves 1 ÷ 0: its position is no number and its window holds nothing, so nothing moves.
        float d = 1f / (n - 1);
        pos.Clear();
        for (int i = 0; i < n; i++) pos.Add(d * i);
        float h = d * 0.5f;

        if (Input.PointerHeld)
        {
            scroll_pos = bar.Value;
        }
        else
        {
            for (int i = 0; i < n; i++)
                if (pos[i] - h < scroll_pos && scroll_pos < pos[i] + h) bar.Value = Lerp(bar.Value, pos[i], BarEase);
        }

        for (int i = 0; i < n; i++)
        {
            if (!(pos[i] - h < scroll_pos && scroll_pos < pos[i] + h)) continue;
            ScaleTowards(entries[i], ChosenScale, ChosenEase);
            for (int j = 0; j < n; j++)
                if (j != i) ScaleTowards(entries[j], OtherScale, OtherEase);
        }
    }

    /// <summary>An entry's button: selects character <paramref name="No"/> when it is owned or on trial; otherwise nothing happens.</summary>
    public void KarakterSec(int No)
    {
        if (Choosable(Prefs, No)) Prefs.Set(PrefKeys.Karakter, No);
    }

    /// <summary>Whether character <paramref name="no"/> may be chosen to run: owned, or on trial.</summary>
    public static bool Choosable(PreferenceStore prefs, int no) =>
        prefs.Get(PrefKeys.KarakterSAD(no)) == 1 || prefs.Get(PrefKeys.KarakterDeneme(no)) == PrefKeys.OnTrial;

    /// <summary>The entry whose window holds the scroll position, or −1 (on a border, or fewer than two entries).</summary>
    public int Current
    {
        get
        {
            int n = Object.Children.Count;
            if (n < 2) return -1;
            float d = 1f / (n - 1), h = d * 0.5f;
            for (int i = 0; i < n; i++)
                if (d * i - h < scroll_pos && scroll_pos < d * i + h) return i;
            return -1;
        }
    }

    /// <summary>
    /// Moves the carousel <paramref name="entries"/> entries on (negative: back), clamped at the ends,
    /// as the keys and the mouse wheel do on the desktop: the bar then eases onto that entry as after
    /// a drag. Returns the entry it moved to, or −1 with fewer than two entries.
    /// </summary>
    public int Step(int entries)
    {
        int n = Object.Children.Count;
        if (n < 2) return -1;
        float d = 1f / (n - 1);
        int from = Current;
        // On a border between two entries, the first step goes to the one on that side.
        if (from < 0)
        {
            float at = Math.Clamp(scroll_pos, 0f, 1f) / d;
            from = (int)(entries > 0 ? MathF.Floor(at) : MathF.Ceiling(at));
        }
        int to = Math.Clamp(from + entries, 0, n - 1);
        scroll_pos = d * to;
        return to;
    }

    private static void ScaleTowards(SceneObject entry, float target, float t)
    {
        var s = entry.LocalScale;
        // The entries are flat interface objects: no depth.
        entry.LocalScale = new Vector3(Lerp(s.X, target, t), Lerp(s.Y, target, t), 0f);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
