using SkiaSharp;

namespace Barnrunner.Desktop;

/// <summary>The market's glyphs on a 128-unit square: its opening button, and the in-use and not-in-use marks of the cards.</summary>
internal static class MarketArt
{
    private const float Rim = 5f;

    /// <summary>A farm stall: a striped awning over a counter with a coin on it.</summary>
    public static void Stall(SKCanvas canvas)
    {
        using var counter = ArtShapes.RoundRect(new SKRect(24, 62, 104, 110), 8);
        ArtShapes.Sticker(canvas, counter, ArtPalette.OrangeLight, ArtPalette.Orange, ArtPalette.OrangeDark, Rim);
        using var awning = ArtShapes.Rounded(ArtShapes.Polygon(new(28, 22), new(100, 22), new(114, 56), new(14, 56)), 6);
        ArtShapes.Sticker(canvas, awning, ArtPalette.RedLight, ArtPalette.Red, ArtPalette.RedDark, Rim);
        using var stripe = ArtShapes.Solid(SKColors.White.WithAlpha(210));
        foreach (float x in (float[])[44, 72])
        {
            using var band = ArtShapes.Polygon(new(x, 26), new(x + 12, 26), new(x + 18, 52), new(x + 2, 52));
            canvas.DrawPath(band, stripe);
        }
        using var coin = ArtShapes.Circle(64, 86, 15);
        ArtShapes.Sticker(canvas, coin, ArtPalette.GoldLight, ArtPalette.Orange, ArtPalette.OrangeDark, 4);
    }

    /// <summary>A green disc with a white tick: the character runs the next level.</summary>
    public static void InUse(SKCanvas canvas)
    {
        using var disc = ArtShapes.Circle(64, 64, 52);
        ArtShapes.Sticker(canvas, disc, ArtPalette.GreenLight, ArtPalette.Green, ArtPalette.GreenDark, Rim);
        using var tick = new SKPath();
        tick.MoveTo(38, 66);
        tick.LineTo(56, 84);
        tick.LineTo(92, 46);
        using var pen = ArtShapes.Stroke(SKColors.White, 14);
        pen.StrokeCap = SKStrokeCap.Round;
        pen.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(tick, pen);
    }

    /// <summary>An empty pale ring: the character does not run the next level.</summary>
    public static void NotInUse(SKCanvas canvas)
    {
        using var ring = ArtShapes.Cut(ArtShapes.Circle(64, 64, 52), ArtShapes.Circle(64, 64, 36));
        ArtShapes.Sticker(canvas, ring, ArtPalette.Cream, ArtPalette.CreamDark, ArtPalette.Wood, Rim);
    }
}
