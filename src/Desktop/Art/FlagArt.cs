/*
 * Paints each flag as a callback that receives the card rectangle and fills it edge to edge. Card
 * owns the frame around that: it draws the shadow, clips to the rounded outline, runs the
 * callback, then adds sheen and rim on top. The callbacks can therefore ignore the corners and
 * work in fractions of the field height. Fill and Crescent are the shared pieces they draw with.
 */
using SkiaSharp;

namespace Barnrunner.Desktop;

/// <summary>The language flags: simple, readable emblems on a card with rounded corners.</summary>
internal static class FlagArt
{
    public static void Turkey(SKCanvas canvas, float w, float h) => Card(canvas, w, h, field =>
    {
        Fill(canvas, field, new SKColor(0xE3, 0x0A, 0x17));
        float cx = field.Left + field.Height * 0.55f;
        Crescent(canvas, cx, field.MidY, field.Height * 0.25f, field.Height * 0.0625f, new SKColor(0xE3, 0x0A, 0x17));
        // The star comes after the crescent because they overlap: its outer radius lets it reach
        // to 0.235 of the height from cx, while the cutting disc extends to 0.2625 and would paint
        // over it.
        using var star = ArtShapes.Star(cx + field.Height * 0.36f, field.MidY, field.Height * 0.125f, field.Height * 0.05f, 5, 180f);
        using var white = ArtShapes.Solid(SKColors.White);
        canvas.DrawPath(star, white);
    });

    public static void Britain(SKCanvas canvas, float w, float h) => Card(canvas, w, h, field =>
    {
        var red = new SKColor(0xC8, 0x10, 0x2E);
        Fill(canvas, field, new SKColor(0x01, 0x21, 0x69));
        // The design is measured in thirtieths of the height, so stroke and bar widths scale
        // together.
        float unit = field.Height / 30f;
        using (var white = new SKPaint { IsAntialias = true, Color = SKColors.White, StrokeWidth = 6 * unit, Style = SKPaintStyle.Stroke })
        {
            canvas.DrawLine(field.Left, field.Top, field.Right, field.Bottom, white);
            canvas.DrawLine(field.Left, field.Bottom, field.Right, field.Top, white);
        }
        // Two units of red over six of white leave a two-unit white border on each side of the
        // diagonals.
        using (var redLine = new SKPaint { IsAntialias = true, Color = red, StrokeWidth = 2 * unit, Style = SKPaintStyle.Stroke })
        {
            canvas.DrawLine(field.Left, field.Top, field.Right, field.Bottom, redLine);
            canvas.DrawLine(field.Left, field.Bottom, field.Right, field.Top, redLine);
        }
        using var whiteFill = ArtShapes.Solid(SKColors.White);
        // The upright cross covers the diagonals where they meet. Its white bars are 10 units wide
        // and the red ones 6, again leaving 2 on each side. Both white bars must precede both red
        // ones, or white would cut across the red.
        canvas.DrawRect(new SKRect(field.MidX - 5 * unit, field.Top, field.MidX + 5 * unit, field.Bottom), whiteFill);
        canvas.DrawRect(new SKRect(field.Left, field.MidY - 5 * unit, field.Right, field.MidY + 5 * unit), whiteFill);
        using var redFill = ArtShapes.Solid(red);
        canvas.DrawRect(new SKRect(field.MidX - 3 * unit, field.Top, field.MidX + 3 * unit, field.Bottom), redFill);
        canvas.DrawRect(new SKRect(field.Left, field.MidY - 3 * unit, field.Right, field.MidY + 3 * unit), redFill);
    });

    public static void Spain(SKCanvas canvas, float w, float h) => Card(canvas, w, h, field =>
    {
        Fill(canvas, field, new SKColor(0xAA, 0x15, 0x1B));
        using var yellow = ArtShapes.Solid(new SKColor(0xF1, 0xBF, 0x00));
        // Insetting by a quarter at top and bottom gives bands of 1:2:1; a field 80 high splits
        // into 20, 40 and 20.
        canvas.DrawRect(new SKRect(field.Left, field.Top + field.Height / 4, field.Right, field.Bottom - field.Height / 4), yellow);
    });

    public static void Japan(SKCanvas canvas, float w, float h) => Card(canvas, w, h, field =>
    {
        Fill(canvas, field, SKColors.White);
        using var red = ArtShapes.Solid(new SKColor(0xBC, 0x00, 0x2D));
        canvas.DrawCircle(field.MidX, field.MidY, field.Height * 0.3f, red);
    });

    public static void Arabic(SKCanvas canvas, float w, float h) => Card(canvas, w, h, field =>
    {
        var green = new SKColor(0x00, 0x7A, 0x3D);
        Fill(canvas, field, green);
        Crescent(canvas, field.MidX - field.Height * 0.04f, field.MidY, field.Height * 0.3f, field.Height * 0.08f, green);
    });

    // The flag field clipped to a rounded card, with a faint sheen and rim so it reads on any panel.
    private static void Card(SKCanvas canvas, float w, float h, Action<SKRect> drawField)
    {
        // The bottom inset is one pixel larger than the others.
        var card = new SKRect(2, 2, w - 2, h - 3);
        float radius = h * 0.12f;
        using var path = ArtShapes.RoundRect(card, radius);
        // The shadow is drawn before the clip is set, since the clip would remove whatever falls
        // outside the card.
        ArtShapes.DropShadow(canvas, path, 1.5f, 1.2f);
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        drawField(card);
        canvas.Restore();
        ArtShapes.Gloss(canvas, path, card.Top, card.MidY, 70);
        // The clip is gone by now, so the outer half of the rim stroke survives.
        using var rim = ArtShapes.Stroke(new SKColor(0, 0, 0, 60), 1.5f);
        canvas.DrawPath(path, rim);
    }

    private static void Fill(SKCanvas canvas, SKRect field, SKColor color)
    {
        using var paint = ArtShapes.Solid(color);
        canvas.DrawRect(field, paint);
    }

    // A white disc with a disc of the field's colour shifted right: the crescent opens to the fly.
    private static void Crescent(SKCanvas canvas, float cx, float cy, float r, float shift, SKColor field)
    {
        using var white = ArtShapes.Solid(SKColors.White);
        canvas.DrawCircle(cx, cy, r, white);
        using var cut = ArtShapes.Solid(field);
        // The cut is painted, not erased, so field must match the colour already underneath. The
        // crescent opens only while shift exceeds 0.2 of r. With r 25 and shift 6.25, the cut
        // reaches 26.25 to the right, past the white edge, and leaves 11.25 of white on the left.
        canvas.DrawCircle(cx + shift, cy, r * 0.8f, cut);
    }
}
