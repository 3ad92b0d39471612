using System.Runtime.InteropServices;
using SkiaSharp;

namespace Barnrunner.Desktop;

/// <summary>
/// Draws a run of positioned glyphs through Skia's own text-blob calls, holding the blob by its
/// native handle: SkiaSharp's <see cref="SKTextBlobBuilder"/> wraps every run buffer and every
/// built blob in a new managed object, which is garbage at each text drawn.
/// </summary>
public static unsafe class GlyphRunDrawer
{
    private const string Skia = "libSkiaSharp";

    /// <summary>Adds the run to <paramref name="builder"/> and builds it; the blob's native handle, or zero when empty. Release it with <see cref="Release"/>.</summary>
    public static IntPtr Build(SKTextBlobBuilder builder, SKFont font, ReadOnlySpan<ushort> glyphs, ReadOnlySpan<SKPoint> positions)
    {
        RunBuffer run;
        sk_textblob_builder_alloc_run_pos(builder.Handle, font.Handle, glyphs.Length, null, &run);
        glyphs.CopyTo(new Span<ushort>(run.Glyphs, glyphs.Length));
        positions.CopyTo(new Span<SKPoint>(run.Positions, positions.Length));
        IntPtr blob = sk_textblob_builder_make(builder.Handle);
        GC.KeepAlive(builder);
        GC.KeepAlive(font);
        return blob;
    }

    public static void Draw(SKCanvas canvas, IntPtr blob, SKPaint paint)
    {
        sk_canvas_draw_text_blob(canvas.Handle, blob, 0f, 0f, paint.Handle);
        GC.KeepAlive(canvas);
        GC.KeepAlive(paint);
    }

    public static void Release(IntPtr blob)
    {
        if (blob != IntPtr.Zero) sk_textblob_unref(blob);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct RunBuffer
    {
        public void* Glyphs;
        public void* Positions;
        public void* Utf8Text;
        public void* Clusters;
    }

    [DllImport(Skia, CallingConvention = CallingConvention.Cdecl)]
    private static extern void sk_textblob_builder_alloc_run_pos(IntPtr builder, IntPtr font, int count, SKRect* bounds, RunBuffer* run);

    [DllImport(Skia, CallingConvention = CallingConvention.Cdecl)]
    private static extern IntPtr sk_textblob_builder_make(IntPtr builder);

    [DllImport(Skia, CallingConvention = CallingConvention.Cdecl)]
    private static extern void sk_canvas_draw_text_blob(IntPtr canvas, IntPtr blob, float x, float y, IntPtr paint);

    [DllImport(Skia, CallingConvention = CallingConvention.Cdecl)]
    private static extern void sk_textblob_unref(IntPtr blob);
}
