/*
 * Checks that drawing a changing counter allocates nothing on the managed heap once warmed up. The
 * byte count covers the current thread alone, so the drawing has to stay on it.
 */
using Barnrunner.Desktop;
using Barnrunner.Platform;

namespace Barnrunner.Desktop.Tests;

[Collection(AloneCollection.Name)]
public class TextAllocationTests : IDisposable
{
    private readonly TextRenderer plain = new(FontLibrary.Shared);
    private readonly BitmapPool pool = new();

    public void Dispose()
    {
        pool.Dispose();
        plain.Dispose();
    }

    [Fact]
    public void Render_MakesNoGarbage_WhenACounterChanges()
    {
        var keys = Enumerable.Range(0, 200)
            .Select(n => new TextKey(n.ToString(System.Globalization.CultureInfo.InvariantCulture), true, 40f, Rgba.White, true, TextAlign.Center, Rgba.Black, 160, 1f))
            .ToArray();
        // Two unmeasured passes fill what the renderer and the pool keep; the keys and their
        // strings exist already.
        for (int pass = 0; pass < 2; pass++)
            foreach (var key in keys) Draw(key);

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var key in keys) Draw(key);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private void Draw(in TextKey key)
    {
        Assert.True(plain.TryRender(key, pool, out var image));
        // Returning the surface lets the next draw reuse it instead of needing another.
        pool.Return(image.Surface);
    }
}
