using SkiaSharp;

namespace Barnrunner.Desktop;

/// <summary>Stars, the gold coin, level buttons and multiplier badges.</summary>
internal static class RewardArt
{
    /// <summary>A big star on a 256-unit square, gold when <paramref name="filled"/>, an empty slot otherwise.</summary>
    public static void Star(SKCanvas canvas, bool filled) => StarAt(canvas, 128, 136, 116, filled);

    /// <summary>One star centred at (cx, cy) with tip radius <paramref name="radius"/>.</summary>
    public static void StarAt(SKCanvas canvas, float cx, float cy, float radius, bool filled)
    {
        using var path = ArtShapes.Rounded(ArtShapes.Star(cx, cy, radius, radius * 0.5f), radius * 0.12f);
        float rim = radius * 0.07f;
        if (filled)
        {
            ArtShapes.DropShadow(canvas, path, radius * 0.05f, radius * 0.03f);
            using var fill = ArtShapes.Vertical(ArtPalette.GoldLight, ArtPalette.GoldDark, cy - radius, cy + radius * 0.8f);
            ArtShapes.FillOutlined(canvas, path, fill, ArtPalette.GoldOutline, rim);
            ArtShapes.Gloss(canvas, path, cy - radius, cy, 140);
            using var sparkle = ArtShapes.Solid(SKColors.White.WithAlpha(220));
            canvas.DrawOval(new SKRect(cx - radius * 0.42f, cy - radius * 0.42f, cx - radius * 0.22f, cy - radius * 0.28f), sparkle);
        }
        else
        {
            using var fill = ArtShapes.Vertical(new SKColor(0x8A, 0x6A, 0x48, 0x70), new SKColor(0x6A, 0x4C, 0x30, 0x90), cy - radius, cy + radius);
            ArtShapes.FillOutlined(canvas, path, fill, SKColors.White.WithAlpha(220), rim);
        }
    }

    /// <summary>A shiny gold coin seen from the front, on a 128-unit square.</summary>
    public static void Coin(SKCanvas canvas)
    {
        const float cx = 64, cy = 64, r = 58;
        using var disc = ArtShapes.Circle(cx, cy, r);
        using var rim = ArtShapes.Vertical(ArtPalette.Gold, ArtPalette.GoldOutline, cy - r, cy + r);
        ArtShapes.FillOutlined(canvas, disc, rim, ArtPalette.GoldOutline, 3);
        using var face = ArtShapes.Circle(cx, cy, r * 0.8f);
        using var faceFill = ArtShapes.Radial(ArtPalette.GoldLight, ArtPalette.Gold, cx - 14, cy - 16, r);
        ArtShapes.FillOutlined(canvas, face, faceFill, ArtPalette.GoldDark, 3);
        using var star = ArtShapes.Rounded(ArtShapes.Star(cx, cy + 2, r * 0.5f, r * 0.24f), 3);
        using var emboss = ArtShapes.Solid(ArtPalette.GoldDark.WithAlpha(170));
        canvas.Save();
        canvas.Translate(2, 3);
        canvas.DrawPath(star, emboss);
        canvas.Restore();
        using var starFill = ArtShapes.Vertical(new SKColor(0xFF, 0xEC, 0x8A), new SKColor(0xF2, 0xA8, 0x00), cy - r * 0.5f, cy + r * 0.5f);
        ArtShapes.FillOutlined(canvas, star, starFill, ArtPalette.GoldDark, 2);
        // A diagonal shine across the face.
        canvas.Save();
        canvas.ClipPath(disc, antialias: true);
        canvas.RotateDegrees(-35, cx, cy);
        using var shine = ArtShapes.Solid(SKColors.White.WithAlpha(90));
        canvas.DrawRect(new SKRect(cx - 40, cy - 80, cx - 28, cy + 80), shine);
        canvas.DrawRect(new SKRect(cx - 22, cy - 80, cx - 17, cy + 80), shine);
        canvas.Restore();
        using var glint = ArtShapes.Solid(SKColors.White.WithAlpha(230));
        using var glintPath = ArtShapes.Star(cx + 30, cy - 32, 11, 2.5f, 4, 0);
        canvas.DrawPath(glintPath, glint);
    }

    /// <summary>A level button face on a 128-unit square: locked with a small padlock, or open with <paramref name="stars"/> of three filled.</summary>
    public static void LevelState(SKCanvas canvas, bool locked, int stars)
    {
        var face = InterfaceArt.Raised(canvas, new SKRect(6, 6, 122, 122), 26, locked ? ButtonLook.LevelLocked : ButtonLook.LevelOpen);
        if (locked)
        {
            canvas.Save();
            // A small padlock where an open face shows its stars, leaving the middle to the level's number.
            canvas.Translate(face.MidX - 22, face.Bottom - 46);
            canvas.Scale(0.34f);
            IconArt.Lock(canvas);
            canvas.Restore();
            return;
        }
        for (int i = 0; i < 3; i++)
        {
            float x = face.MidX + (i - 1) * 31;
            float y = face.Bottom - (i == 1 ? 24 : 20);
            StarAt(canvas, x, y, i == 1 ? 16 : 14, i < stars);
        }
    }

    /// <summary>A red ribbon with "×<paramref name="factor"/>" in white.</summary>
    public static void Badge(SKCanvas canvas, float w, float h, int factor)
    {
        var face = InterfaceArt.Raised(canvas, new SKRect(6, 4, w - 6, h - 6), h * 0.3f, ButtonLook.Badge);
        string text = "×" + factor;
        float size = face.Height * 0.58f / DigitShapes.Height;
        using var glyphs = DigitShapes.Text(text, size, 0.3f);
        float x = face.MidX - DigitShapes.Width(text, size) / 2;
        float y = face.MidY - DigitShapes.Height * size / 2;
        glyphs.Transform(SKMatrix.CreateTranslation(x, y));
        ArtShapes.DropShadow(canvas, glyphs, 2, 1.5f, ArtPalette.RedDark.WithAlpha(160));
        using var fill = ArtShapes.Vertical(SKColors.White, ArtPalette.Cream, y, y + DigitShapes.Height * size);
        ArtShapes.FillOutlined(canvas, glyphs, fill, ArtPalette.RedDark, 3);
    }
}
