using System.Runtime.InteropServices;
using HarfBuzzSharp;
using SkiaSharp;

namespace Barnrunner.Desktop;

/// <summary>
/// A typeface opened for shaping as RichTextKit opens it (a HarfBuzz font at 512 units to the em,
/// OpenType functions, the face's metrics at that size), so <see cref="PlainTextLayout"/> places
/// glyphs where RichTextKit would.
/// </summary>
public sealed class ShapingFace : IDisposable
{
    /// <summary>The size all shaping runs at; positions are scaled from it to the text's size.</summary>
    public const int UnitsSize = 512;

    private readonly HarfBuzzSharp.Font font;

    public ShapingFace(SKTypeface typeface)
    {
        Typeface = typeface;
        using (var blob = OpenBlob(typeface, out int index))
        using (var face = new Face(blob, (uint)index))
        {
            face.UnitsPerEm = typeface.UnitsPerEm;
            font = new HarfBuzzSharp.Font(face);
            font.SetScale(UnitsSize, UnitsSize);
            font.SetFunctionsOpenType();
        }
        using var paint = new SKPaint { Typeface = typeface, TextSize = UnitsSize };
        var metrics = paint.FontMetrics;
        Ascent = metrics.Ascent;
        Descent = metrics.Descent;
        Leading = metrics.Leading;
    }

    public SKTypeface Typeface { get; }

    /// <summary>Metrics at <see cref="UnitsSize"/>: ascent is negative (above the baseline).</summary>
    public float Ascent { get; }
    public float Descent { get; }
    public float Leading { get; }

    /// <summary>Shapes the buffer's contents left to right.</summary>
    public void Shape(HarfBuzzSharp.Buffer buffer) => font.Shape(buffer);

    public void Dispose() => font.Dispose();

    private static Blob OpenBlob(SKTypeface typeface, out int index)
    {
        var stream = typeface.OpenStream(out index) ?? throw new InvalidOperationException($"The face \"{typeface.FamilyName}\" has no data to shape.");
        int length = stream.Length;
        IntPtr memory = stream.GetMemoryBase();
        Blob blob;
        if (memory != IntPtr.Zero)
        {
            blob = new Blob(memory, length, MemoryMode.ReadOnly, stream.Dispose);
        }
        else
        {
            IntPtr copy = Marshal.AllocCoTaskMem(length);
            stream.Read(copy, length);
            stream.Dispose();
            blob = new Blob(copy, length, MemoryMode.ReadOnly, () => Marshal.FreeCoTaskMem(copy));
        }
        blob.MakeImmutable();
        return blob;
    }
}
