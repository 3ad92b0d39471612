using SkiaSharp;

namespace Barnrunner.Desktop;

/// <summary>
/// Centre lines of the few characters the badges need, in a box one unit wide and 1.4 tall, to be
/// stroked thick with round caps. Drawn as shapes, the badges look the same with or without fonts.
/// </summary>
internal static class DigitShapes
{
    public const float Height = 1.4f;

    /// <summary>Width the character takes, in units.</summary>
    public static float Advance(char c) => c == '×' ? 0.7f : 0.9f;

    public static SKPath CenterLine(char c)
    {
        var path = new SKPath();
        switch (c)
        {
            case '×':
                path.MoveTo(0.05f, 0.5f);
                path.LineTo(0.65f, 1.1f);
                path.MoveTo(0.65f, 0.5f);
                path.LineTo(0.05f, 1.1f);
                break;
            case '2':
                path.MoveTo(0.08f, 0.3f);
                path.CubicTo(0.2f, -0.04f, 0.86f, -0.06f, 0.86f, 0.36f);
                path.CubicTo(0.86f, 0.66f, 0.4f, 0.92f, 0.06f, 1.36f);
                path.LineTo(0.9f, 1.36f);
                break;
            case '3':
                path.MoveTo(0.08f, 0.22f);
                path.CubicTo(0.25f, -0.05f, 0.85f, -0.02f, 0.82f, 0.32f);
                path.CubicTo(0.8f, 0.56f, 0.55f, 0.64f, 0.38f, 0.64f);
                path.CubicTo(0.62f, 0.64f, 0.9f, 0.75f, 0.88f, 1.02f);
                path.CubicTo(0.85f, 1.42f, 0.2f, 1.45f, 0.04f, 1.14f);
                break;
            case '4':
                path.MoveTo(0.68f, 1.36f);
                path.LineTo(0.68f, 0.04f);
                path.LineTo(0.04f, 0.96f);
                path.LineTo(0.9f, 0.96f);
                break;
            case '5':
                path.MoveTo(0.86f, 0.04f);
                path.LineTo(0.2f, 0.04f);
                path.LineTo(0.12f, 0.62f);
                path.CubicTo(0.4f, 0.46f, 0.92f, 0.5f, 0.9f, 0.94f);
                path.CubicTo(0.88f, 1.42f, 0.25f, 1.46f, 0.04f, 1.14f);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(c), c, "No shape for this character.");
        }
        return path;
    }

    /// <summary>The area of <paramref name="text"/> stroked at <paramref name="weight"/> units, placed at the origin.</summary>
    public static SKPath Text(string text, float size, float weight)
    {
        var result = new SKPath();
        float x = 0;
        foreach (char c in text)
        {
            using var line = CenterLine(c);
            line.Transform(SKMatrix.CreateScale(size, size).PostConcat(SKMatrix.CreateTranslation(x, 0)));
            result.AddPath(line);
            x += (Advance(c) + 0.25f) * size;
        }
        // Strokes that cross (the "4", the "×") would otherwise keep inner rims when outlined.
        using var stroked = ArtShapes.Stroked(result, weight * size);
        return stroked.Simplify() ?? new SKPath(stroked);
    }

    /// <summary>How wide <see cref="Text"/> comes out without its stroke.</summary>
    public static float Width(string text, float size)
    {
        float width = 0;
        foreach (char c in text)
            width += (Advance(c) + 0.25f) * size;
        return width - 0.25f * size;
    }
}
