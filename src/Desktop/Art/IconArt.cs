/*
 * Builds each glyph as a path in fixed 128-unit coordinates and hands it to ArtShapes.Sticker with
 * a light, a dark and a rim colour. Parts that should look like one piece are joined with Union
 * first, so no rim runs between them; parts with their own colours are separate stickers, drawn
 * back to front. Speaker and Cross supply shapes that several glyphs share. The canvas must
 * already be scaled so that 128 units fill the target.
 */
using SkiaSharp;

namespace Barnrunner.Desktop;

/// <summary>
/// Interface glyphs laid out on a 128-unit transparent square, each a coloured sticker with a
/// darker rim, so they read on panels and on the round button alike.
/// </summary>
internal static class IconArt
{
    private const float Rim = 5f;

    public static void Play(SKCanvas canvas)
    {
        using var path = ArtShapes.Rounded(ArtShapes.Polygon(new(40, 24), new(40, 104), new(108, 64)), 12);
        ArtShapes.Sticker(canvas, path, ArtPalette.GreenLight, ArtPalette.Green, ArtPalette.GreenDark, Rim);
    }

    public static void Pause(SKCanvas canvas)
    {
        using var path = ArtShapes.Union(
            ArtShapes.RoundRect(new SKRect(32, 26, 56, 102), 9),
            ArtShapes.RoundRect(new SKRect(72, 26, 96, 102), 9));
        ArtShapes.Sticker(canvas, path, ArtPalette.BlueLight, ArtPalette.Blue, ArtPalette.BlueDark, Rim);
    }

    public static void Retry(SKCanvas canvas)
    {
        const float cx = 64, cy = 66, r = 34, start = -50f, sweep = 285f;
        var arc = new SKPath();
        arc.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), start, sweep);
        // Angles grow clockwise because y points down. The arc ends at -50 + 285 = 235 degrees, at
        // the upper left, leaving a 75-degree gap for the arrowhead.
        float end = (start + sweep) * MathF.PI / 180f;
        var radial = new SKPoint(MathF.Cos(end), MathF.Sin(end));
        // The radial turned a quarter clockwise is the direction of travel at the arc's end, here
        // up and to the right, so the head follows if start or sweep changes.
        var tangent = new SKPoint(-radial.Y, radial.X);
        var tip = new SKPoint(cx + r * radial.X, cy + r * radial.Y);
        // The head spans 40 units across the 16-unit stroke. Its base sits 4 units behind the
        // arc's end, so the two overlap and join without a seam.
        var head = ArtShapes.Rounded(ArtShapes.Polygon(
            tip + Scale(tangent, 22),
            tip + Scale(radial, 20) - Scale(tangent, 4),
            tip - Scale(radial, 20) - Scale(tangent, 4)), 4);
        using var path = ArtShapes.Union(ArtShapes.Stroked(arc, 16), head);
        ArtShapes.Sticker(canvas, path, ArtPalette.OrangeLight, ArtPalette.Orange, ArtPalette.OrangeDark, Rim);
    }

    public static void Home(SKCanvas canvas)
    {
        var roof = ArtShapes.Rounded(ArtShapes.Polygon(new(16, 64), new(64, 20), new(112, 64)), 8);
        // The walls start at 54, ten units above the eaves at 64, so that roof and walls merge.
        var house = ArtShapes.Union(roof, ArtShapes.RoundRect(new SKRect(30, 54, 98, 108), 8));
        // The chimney's foot at 54 lies inside the roof, whose slope is at about 47.5 where x is
        // 94.
        house = ArtShapes.Union(house, ArtShapes.RoundRect(new SKRect(80, 26, 94, 54), 3));
        // The doorway runs to 120, past the wall's bottom at 108, so it opens through the lower
        // edge and its rounded bottom corners fall outside the house.
        using var path = ArtShapes.Cut(house, ArtShapes.RoundRect(new SKRect(54, 76, 74, 120), 8));
        ArtShapes.Sticker(canvas, path, ArtPalette.RedLight, ArtPalette.Red, ArtPalette.RedDark, Rim);
    }

    /// <summary>Two arrowheads; pointing left, the shapes are mirrored and the light still falls from the same side.</summary>
    public static void Next(SKCanvas canvas, bool pointsLeft)
    {
        // Mirrors about x = 64: 20 becomes 108 and 106 becomes 22.
        SKPoint P(float x, float y) => new(pointsLeft ? 128 - x : x, y);
        using var path = ArtShapes.Union(
            ArtShapes.Rounded(ArtShapes.Polygon(P(20, 30), P(20, 98), P(64, 64)), 9),
            ArtShapes.Rounded(ArtShapes.Polygon(P(62, 30), P(62, 98), P(106, 64)), 9));
        ArtShapes.Sticker(canvas, path, ArtPalette.GreenLight, ArtPalette.Green, ArtPalette.GreenDark, Rim);
    }

    public static void Settings(SKCanvas canvas)
    {
        const int teeth = 8;
        var outline = new List<SKPoint>();
        for (int i = 0; i < teeth; i++)
        {
            float a = i * 360f / teeth;
            // ToothProfile is walked once per tooth, giving 32 points. Teeth are 45 degrees apart,
            // so after the valley ends at 28 the next top starts at 45 - 11 = 34, a flank of 6
            // degrees like the one from 11 to 17. With ten teeth the next top would start at 25,
            // before the valley ends, and the outline would fold back.
            foreach (var (offset, radius) in ToothProfile)
            {
                float angle = (a + offset) * MathF.PI / 180f;
                outline.Add(new SKPoint(64 + radius * MathF.Cos(angle), 64 + radius * MathF.Sin(angle)));
            }
        }
        var gear = ArtShapes.Rounded(ArtShapes.Polygon([.. outline]), 5);
        // The hub is a real hole, so the background shows through it.
        using var path = ArtShapes.Cut(gear, ArtShapes.Circle(64, 64, 15));
        ArtShapes.Sticker(canvas, path, ArtPalette.SlateLight, ArtPalette.Slate, ArtPalette.SlateDark, Rim);
    }

    public static void Close(SKCanvas canvas)
    {
        using var path = Cross(64, 64, 92, 26);
        ArtShapes.Sticker(canvas, path, ArtPalette.RedLight, ArtPalette.Red, ArtPalette.RedDark, Rim);
    }

    public static void SoundOn(SKCanvas canvas)
    {
        var speaker = Speaker();
        for (int i = 0; i < 2; i++)
        {
            // The waves have radii 20 and 36 around the middle of the speaker's right edge.
            // Stroked 10 wide they cover 15 to 25 and 31 to 41, which leaves a gap of 6.
            float r = 20 + i * 16;
            var wave = new SKPath();
            wave.AddArc(new SKRect(62 - r, 64 - r, 62 + r, 64 + r), -48, 96);
            speaker = ArtShapes.Union(speaker, ArtShapes.Stroked(wave, 10));
        }
        // A using variable cannot be reassigned, so the loop builds on a plain local and only the
        // finished path is held for disposal here.
        using var path = speaker;
        ArtShapes.Sticker(canvas, path, ArtPalette.BlueLight, ArtPalette.Blue, ArtPalette.BlueDark, Rim);
    }

    public static void SoundOff(SKCanvas canvas)
    {
        using var speaker = Speaker();
        ArtShapes.Sticker(canvas, speaker, ArtPalette.SlateLight, ArtPalette.Slate, ArtPalette.SlateDark, Rim);
        // The cross is its own sticker, drawn last, to keep its red apart from the slate speaker.
        using var cross = Cross(96, 64, 44, 14);
        ArtShapes.Sticker(canvas, cross, ArtPalette.RedLight, ArtPalette.Red, ArtPalette.RedDark, 4);
    }

    public static void Lock(SKCanvas canvas)
    {
        var shackle = new SKPath();
        shackle.MoveTo(40, 64);
        shackle.LineTo(40, 44);
        // The half circle runs over the top from (40, 44) to (88, 44), meeting both straight legs.
        shackle.ArcTo(new SKRect(40, 20, 88, 68), 180, 180, false);
        shackle.LineTo(88, 64);
        using var metal = ArtShapes.Stroked(shackle, 13);
        ArtShapes.Sticker(canvas, metal, ArtPalette.GreyLight, ArtPalette.Grey, ArtPalette.GreyDark, 4);
        // The body covers the shackle's ends: it starts at 56 while the legs run down to 64.
        using var body = ArtShapes.RoundRect(new SKRect(26, 56, 102, 112), 14);
        ArtShapes.Sticker(canvas, body, ArtPalette.GoldLight, ArtPalette.GoldDark, ArtPalette.GoldOutline, Rim);
        using var keyhole = ArtShapes.Union(
            ArtShapes.Circle(64, 78, 8),
            ArtShapes.Rounded(ArtShapes.Polygon(new(60, 80), new(68, 80), new(71, 99), new(57, 99)), 2));
        using var dark = ArtShapes.Solid(ArtPalette.Outline);
        canvas.DrawPath(keyhole, dark);
    }

    public static void Hand(SKCanvas canvas)
    {
        var hand = ArtShapes.RoundRect(new SKRect(46, 6, 68, 74), 11);
        hand = ArtShapes.Union(hand, ArtShapes.RoundRect(new SKRect(40, 50, 98, 106), 18));
        var thumb = ArtShapes.RoundRect(new SKRect(20, 60, 56, 80), 10);
        // The pivot is near the thumb's right end, so the turn lifts its free left end up and away
        // from the palm.
        thumb.Transform(SKMatrix.CreateRotationDegrees(35, 50, 70));
        using var skin = ArtShapes.Union(hand, thumb);
        ArtShapes.Sticker(canvas, skin, ArtPalette.Skin, ArtPalette.SkinDark, ArtPalette.Outline, 4);
        // The three curled fingers lie across the palm, each with its own rim.
        for (int i = 0; i < 3; i++)
        {
            // Fingers are 17 high but only 15 apart, so each one overlaps the one above by 2.
            float top = 48 + i * 15;
            using var finger = ArtShapes.RoundRect(new SKRect(62, top, 102, top + 17), 8.5f);
            using var fill = ArtShapes.Vertical(ArtPalette.Skin, ArtPalette.SkinDark, top, top + 17);
            ArtShapes.FillOutlined(canvas, finger, fill, ArtPalette.Outline, 3.5f);
        }
        // Drawn last, the cuff hides the palm's lower edge from 100 to 106.
        using var cuff = ArtShapes.RoundRect(new SKRect(42, 100, 98, 122), 6);
        ArtShapes.Sticker(canvas, cuff, ArtPalette.White, ArtPalette.SlateLight, ArtPalette.SlateDark, 3);
    }

    // Per tooth: (angle offset in degrees, radius): a flat top and a flat valley.
    private static readonly (float Offset, float Radius)[] ToothProfile =
        [(-11f, 50f), (11f, 50f), (17f, 38f), (28f, 38f)];

    private static SKPath Speaker() => ArtShapes.Rounded(ArtShapes.Polygon(
        new(18, 48), new(38, 48), new(62, 26), new(62, 102), new(38, 80), new(18, 80)), 6);

    private static SKPath Cross(float cx, float cy, float length, float thickness)
    {
        var bar = ArtShapes.RoundRect(new SKRect(cx - length / 2, cy - thickness / 2, cx + length / 2, cy + thickness / 2), thickness / 2);
        // The copy has to be taken before bar is turned, because Transform changes the path in
        // place; copied later, the second bar would end up level.
        var other = new SKPath(bar);
        bar.Transform(SKMatrix.CreateRotationDegrees(45, cx, cy));
        other.Transform(SKMatrix.CreateRotationDegrees(-45, cx, cy));
        return ArtShapes.Union(bar, other);
    }

    private static SKPoint Scale(SKPoint p, float by) => new(p.X * by, p.Y * by);
}
