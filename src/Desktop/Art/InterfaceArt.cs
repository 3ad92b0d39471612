using SkiaSharp;

namespace Barnrunner.Desktop;

/// <summary>Panels and button faces: raised shapes whose face sits on a darker base.</summary>
internal static class InterfaceArt
{
    // How much of a raised shape's height is its base showing under the face.
    private const float Depth = 0.09f;

    /// <summary>A plain rounded cream panel with a wooden rim and a soft shadow; its middle stretches.</summary>
    public static void Panel(SKCanvas canvas, float w, float h)
    {
        var rect = new SKRect(14, 10, w - 14, h - 20);
        using var path = ArtShapes.RoundRect(rect, 36);
        ArtShapes.DropShadow(canvas, path, 6, 6);
        using var fill = ArtShapes.Vertical(ArtPalette.Cream, ArtPalette.CreamDark, rect.Top, rect.Bottom);
        ArtShapes.FillOutlined(canvas, path, fill, ArtPalette.Wood, 8);
        using var inner = ArtShapes.RoundRect(Inset(rect, 9), 28);
        using var line = ArtShapes.Stroke(SKColors.White.WithAlpha(150), 3);
        canvas.DrawPath(inner, line);
    }

    /// <summary>A wide capsule button.</summary>
    public static void Button(SKCanvas canvas, float w, float h, ButtonLook look) =>
        Raised(canvas, new SKRect(6, 4, w - 6, h - 6), (h - 10) * 0.42f, look);

    /// <summary>A round button that icons sit on.</summary>
    public static void RoundButton(SKCanvas canvas, float w, float h, ButtonLook look) =>
        Raised(canvas, RoundArea(w, h, 6), w, look);

    /// <summary>The big orange stun-recovery button with a dizzy swirl and stars.</summary>
    public static void StunButton(SKCanvas canvas, float w, float h)
    {
        var face = Raised(canvas, RoundArea(w, h, 10), w, ButtonLook.Stun);
        float cx = face.MidX, cy = face.MidY, r = face.Width / 2;
        using var swirl = new SKPath();
        const int steps = 90;
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            float angle = t * 2.4f * 2 * MathF.PI;
            float radius = r * (0.06f + 0.5f * t);
            var point = new SKPoint(cx + radius * MathF.Cos(angle), cy + radius * MathF.Sin(angle));
            if (i == 0)
                swirl.MoveTo(point);
            else
                swirl.LineTo(point);
        }
        using var shade = ArtShapes.Stroke(ArtPalette.OrangeDark.WithAlpha(120), r * 0.12f);
        canvas.Save();
        canvas.Translate(0, r * 0.03f);
        canvas.DrawPath(swirl, shade);
        canvas.Restore();
        using var line = ArtShapes.Stroke(SKColors.White, r * 0.09f);
        canvas.DrawPath(swirl, line);
        for (int i = 0; i < 3; i++)
        {
            float angle = (-70f + i * 120f) * MathF.PI / 180f;
            float sx = cx + r * 0.72f * MathF.Cos(angle), sy = cy + r * 0.72f * MathF.Sin(angle);
            using var star = ArtShapes.Rounded(ArtShapes.Star(sx, sy, r * 0.16f, r * 0.075f, 5, -90f + i * 20f), r * 0.02f);
            using var fill = ArtShapes.Vertical(ArtPalette.GoldLight, ArtPalette.Gold, sy - r * 0.16f, sy + r * 0.16f);
            ArtShapes.FillOutlined(canvas, star, fill, ArtPalette.GoldOutline, r * 0.025f);
        }
    }

    /// <summary>Draws a raised face on its base inside <paramref name="area"/> and returns where the face ended up.</summary>
    public static SKRect Raised(SKCanvas canvas, SKRect area, float radius, ButtonLook look)
    {
        float depth = area.Height * Depth;
        float radiusClamped = Math.Min(radius, Math.Min(area.Width, area.Height - depth) / 2);
        var baseRect = new SKRect(area.Left, area.Top + depth, area.Right, area.Bottom);
        var face = new SKRect(area.Left, area.Top + depth * look.Press, area.Right, area.Bottom - depth * (1 - look.Press));
        using var basePath = ArtShapes.RoundRect(baseRect, radiusClamped);
        ArtShapes.DropShadow(canvas, basePath, depth * 0.5f, 3f);
        using var baseFill = ArtShapes.Solid(look.Base);
        canvas.DrawPath(basePath, baseFill);

        using var facePath = ArtShapes.RoundRect(face, radiusClamped);
        using var fill = ArtShapes.Vertical(look.Light, look.Dark, face.Top, face.Bottom);
        ArtShapes.FillOutlined(canvas, facePath, fill, look.Outline.WithAlpha(200), 3);
        // A highlight band across the upper half reads as a glossy top.
        var glossRect = new SKRect(face.Left + face.Width * 0.08f, face.Top + face.Height * 0.08f,
            face.Right - face.Width * 0.08f, face.MidY);
        using var glossPath = ArtShapes.RoundRect(glossRect, Math.Min(radiusClamped, glossRect.Height / 2));
        using var gloss = ArtShapes.Vertical(SKColors.White.WithAlpha(look.Gloss), SKColors.White.WithAlpha(0), glossRect.Top, glossRect.Bottom);
        canvas.DrawPath(glossPath, gloss);
        return face;
    }

    // The area whose face comes out a circle: the face is the area less the base's depth.
    private static SKRect RoundArea(float w, float h, float margin)
    {
        float side = Math.Min(w - 2 * margin, (h - 2 * margin) * (1 - Depth));
        float height = side / (1 - Depth);
        return new SKRect((w - side) / 2, margin * 0.5f, (w + side) / 2, margin * 0.5f + height);
    }

    private static SKRect Inset(SKRect rect, float by) => new(rect.Left + by, rect.Top + by, rect.Right - by, rect.Bottom - by);
}
