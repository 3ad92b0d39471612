using SkiaSharp;

namespace Barnrunner.Desktop;

/// <summary>
/// The warning signs posted before the hazards that end a run, on a 128-unit square: a red-rimmed
/// yellow triangle, a shape no stunning obstacle has, with a black pictogram inside.
/// </summary>
internal static class WarningArt
{
    private static readonly SKColor Yellow = new(0xFF, 0xD4, 0x1F);
    private static readonly SKColor Ink = new(0x1E, 0x1E, 0x24);

    /// <summary>An exclamation mark: danger ahead.</summary>
    public static void Danger(SKCanvas canvas)
    {
        Triangle(canvas);
        using var ink = ArtShapes.Solid(Ink);
        using var bar = ArtShapes.Rounded(ArtShapes.Polygon(new(57, 46), new(71, 46), new(68, 88), new(60, 88)), 5);
        canvas.DrawPath(bar, ink);
        canvas.DrawCircle(64, 101, 7.5f, ink);
    }

    /// <summary>A hook with a swinging load: something comes down from above.</summary>
    public static void Crane(SKCanvas canvas)
    {
        Triangle(canvas);
        using var ink = ArtShapes.Solid(Ink);
        using var line = ArtShapes.Stroke(Ink, 5);
        canvas.DrawLine(64, 42, 64, 62, line);
        // The load swung to one side, with two strokes for its swing.
        using var load = ArtShapes.RoundRect(new SKRect(50, 62, 78, 90), 4);
        canvas.Save();
        canvas.RotateDegrees(-18, 64, 44);
        canvas.DrawPath(load, ink);
        canvas.Restore();
        using var swing = ArtShapes.Stroke(Ink, 4);
        canvas.DrawLine(84, 66, 92, 80, swing);
        canvas.DrawLine(90, 60, 100, 74, swing);
        canvas.DrawRect(new SKRect(36, 104, 92, 108), ink);
    }

    private static void Triangle(SKCanvas canvas)
    {
        using var outer = ArtShapes.Rounded(ArtShapes.Polygon(new(64, 8), new(122, 118), new(6, 118)), 14);
        ArtShapes.DropShadow(canvas, outer, 3, 3);
        using var red = ArtShapes.Solid(ArtPalette.Red);
        canvas.DrawPath(outer, red);
        using var inner = ArtShapes.Rounded(ArtShapes.Polygon(new(64, 30), new(106, 108), new(22, 108)), 8);
        using var yellow = ArtShapes.Solid(Yellow);
        canvas.DrawPath(inner, yellow);
        using var rim = ArtShapes.Stroke(ArtPalette.RedDark, 3);
        canvas.DrawPath(outer, rim);
    }
}
