using Barnrunner.Content;
using SkiaSharp;

namespace Barnrunner.Desktop;

/// <summary>
/// Sprites drawn on worker threads while the window opens, so that the first frame only uploads
/// them. Each is drawn by the same <see cref="SpriteKit.Draw(SpriteSize, float)"/> call as on the
/// main thread, so its pixels are the same. A name not asked for here is drawn when first used.
/// </summary>
public sealed class SpritesDrawnAhead : IDisposable
{
    /// <summary>
    /// What the main scene shows in its first frame, dealt to the workers in turn: the backdrop's
    /// layers first, as the 3D pass needs them before the interface needs the portrait (the slowest).
    /// </summary>
    public static readonly string[] MainScene =
    [
        SpriteCatalog.BackgroundFarm, SpriteCatalog.BackgroundClouds, SpriteCatalog.BackgroundHills, SpriteCatalog.Portrait1,
        SpriteCatalog.Panel, SpriteCatalog.IconSettings, SpriteCatalog.LevelState0, SpriteCatalog.Coin,
        SpriteCatalog.LevelState4, SpriteCatalog.IconClose, SpriteCatalog.ButtonRound, SpriteCatalog.IconMarket,
        SpriteCatalog.ButtonDisabled, SpriteCatalog.Button, SpriteCatalog.IconPlay,
    ];

    /// <summary>What a level shows in its first frame, the slowest first.</summary>
    public static readonly string[] Level =
    [
        SpriteCatalog.BackgroundClouds, SpriteCatalog.BackgroundFarm, SpriteCatalog.BackgroundHills,
        SpriteCatalog.Panel, SpriteCatalog.Coin, SpriteCatalog.Button, SpriteCatalog.IconPlay,
        SpriteCatalog.ButtonRound, SpriteCatalog.IconHome,
    ];

    private readonly Dictionary<string, Task<SKBitmap>> drawing = new(StringComparer.Ordinal);

    /// <summary>
    /// Starts drawing the catalogued names in order on <paramref name="workers"/> threads of the
    /// pool; names the catalogue lacks are left to the first use.
    /// </summary>
    public SpritesDrawnAhead(IReadOnlyList<string> names, int workers)
    {
        var queues = new List<(SpriteSize Entry, TaskCompletionSource<SKBitmap> Done)>[Math.Max(1, workers)];
        for (int i = 0; i < queues.Length; i++) queues[i] = new();
        for (int i = 0; i < names.Count; i++)
        {
            if (drawing.ContainsKey(names[i]) || !SpriteCatalog.TryGet(names[i], out var entry)) continue;
            var done = new TaskCompletionSource<SKBitmap>(TaskCreationOptions.RunContinuationsAsynchronously);
            queues[drawing.Count % queues.Length].Add((entry, done));
            drawing.Add(names[i], done.Task);
        }
        foreach (var queue in queues)
            if (queue.Count > 0) Task.Run(() => DrawAll(queue));
    }

    private static void DrawAll(List<(SpriteSize Entry, TaskCompletionSource<SKBitmap> Done)> queue)
    {
        foreach (var (entry, done) in queue)
        {
            try { done.SetResult(SpriteKit.Draw(entry, 1f)); }
            catch (Exception e) { done.SetException(e); }
        }
    }

    /// <summary>
    /// The bitmap drawn for <paramref name="name"/>, waited for; the caller owns it. False when it
    /// was not asked for or already taken. Rethrows what the drawing threw.
    /// </summary>
    public bool TryTake(string name, out SKBitmap bitmap)
    {
        if (!drawing.Remove(name, out var task))
        {
            bitmap = null!;
            return false;
        }
        bitmap = task.GetAwaiter().GetResult();
        return true;
    }

    public void Dispose()
    {
        foreach (var task in drawing.Values)
        {
            try { task.GetAwaiter().GetResult().Dispose(); }
            catch (Exception) { } // a drawing that failed has nothing to free
        }
        drawing.Clear();
    }
}
