/*
 * Draws four small sprites, each sized from the w by h box it is given at the canvas origin. The
 * methods are independent and share no state. Shadow and glow shapes fade to zero alpha at their
 * rim, and a margin of a pixel or two keeps them off the box edge.
 */
using SkiaSharp;

namespace Barnrunner.Desktop;

/// <summary>Shadows and particles. Particles are pale so effects can tint them.</summary>
internal static class EffectArt
{
    /// <summary>A black ellipse whose alpha falls off from the middle: the runner's ground shadow.</summary>
    public static void ShadowBlob(SKCanvas canvas, float w, float h)
    {
        canvas.Save();
        // A circle as wide as the box is squashed to its height, gradient included. With w 200 and
        // h 50, the circle at (100, 100) of radius 98 lands at (100, 25), 24.5 high each way.
        canvas.Scale(1, h / w);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, w / 2), w / 2 - 2,
                [new SKColor(0, 0, 0, 150), new SKColor(0, 0, 0, 90), new SKColor(0, 0, 0, 0)],
                [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(w / 2, w / 2, w / 2 - 2, paint);
        canvas.Restore();
    }

    public static void Soft(SKCanvas canvas, float w, float h)
    {
        float r = Math.Min(w, h) / 2 - 1;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h / 2), r,
                [SKColors.White, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0)],
                [0f, 0.4f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(w / 2, h / 2, r, paint);
    }

    public static void Star(SKCanvas canvas, float w, float h)
    {
        float r = Math.Min(w, h) / 2;
        using var glow = ArtShapes.Radial(new SKColor(0xFF, 0xF4, 0xB0, 150), new SKColor(0xFF, 0xF4, 0xB0, 0), w / 2, h / 2, r - 1);
        canvas.DrawCircle(w / 2, h / 2, r - 1, glow);
        // Every size is a share of r, so the star keeps its proportions at any box size. It goes
        // on after the glow, which then shows only around it.
        using var star = ArtShapes.Rounded(ArtShapes.Star(w / 2, h / 2 + r * 0.05f, r * 0.8f, r * 0.36f), r * 0.08f);
        using var fill = ArtShapes.Radial(SKColors.White, ArtPalette.GoldLight, w / 2, h / 2, r * 0.8f);
        ArtShapes.FillOutlined(canvas, star, fill, ArtPalette.Gold, r * 0.09f);
    }

    public static void Confetti(SKCanvas canvas, float w, float h)
    {
        var rect = new SKRect(1, 1, w - 1, h - 1);
        using var path = ArtShapes.RoundRect(rect, h * 0.25f);
        using var fill = ArtShapes.Vertical(SKColors.White, new SKColor(0xE2, 0xE2, 0xE2), rect.Top, rect.Bottom);
        canvas.DrawPath(path, fill);
        // The fold leans slightly, from half the width at the top to 45% at the bottom.
        using var fold = ArtShapes.Stroke(new SKColor(0xC8, 0xC8, 0xC8), 1);
        canvas.DrawLine(w * 0.5f, rect.Top + 0.5f, w * 0.45f, rect.Bottom - 0.5f, fold);
    }
}
