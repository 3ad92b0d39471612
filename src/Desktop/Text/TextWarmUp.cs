using Barnrunner.Platform;

namespace Barnrunner.Desktop;

/// <summary>
/// Finds the fonts and lays out and draws one throwaway label on a worker thread, so that the
/// first frame's texts find the font lookup, the shaper and the glyph caches ready. What a text
/// looks like does not depend on it.
/// </summary>
public static class TextWarmUp
{
    /// <summary>Starts the warm-up; the returned task never faults.</summary>
    public static Task Start() => Task.Run(static () =>
    {
        try
        {
            using var renderer = new TextRenderer(FontLibrary.Shared);
            using var pool = new BitmapPool();
            renderer.TryRender(new TextKey("Barnrunner 0123456789 +/", false, 40f, Rgba.White, true, TextAlign.Center, Rgba.Black, 0, 1f), pool, out _);
        }
        catch (Exception)
        {
            // The main thread meets the same failure when it draws its own texts, and reports it there.
        }
    });
}
