/*
 * Draws cartoon character busts for market cards, working in units of a 256-unit square. Each
 * character hands its drawing to Card as a callback; Card paints the shadow and sunburst, runs the
 * callback inside a rounded clip, then adds gloss and frame on top. Within a callback the order of
 * calls is the depth order, from back to front, so moving a call changes what hides what. Part
 * fills and outlines solid pieces, while Eye, Grin and Cheek add the face last. The shared fields
 * are read-only colours and points, and nothing is kept between calls.
 */
using SkiaSharp;

namespace Barnrunner.Desktop;

/// <summary>Market portraits on a 256-unit square: a character's bust on a sunny card of its own colour.</summary>
internal static class PortraitArt
{
    private static readonly SKColor Ink = new(0x2A, 0x1A, 0x10);
    /// <summary>
    /// Alpha 90 of 255 lets the face colour show through, which is why cheeks must be drawn after
    /// the head.
    /// </summary>
    private static readonly SKColor Blush = new(0xFF, 0x7A, 0x7A, 90);
    private static readonly SKColor Hair = new(0x7A, 0x48, 0x22);
    private static readonly SKColor HairDark = new(0x52, 0x2E, 0x14);

    public static void Rooster(SKCanvas canvas) => Card(canvas, new(0xFF, 0xE0, 0x8A), new(0xFF, 0xB3, 0x47), () =>
    {
        var tailColors = new[] { new SKColor(0x1E, 0x7A, 0x62), new SKColor(0x2A, 0x4A, 0x8A), new SKColor(0xC0, 0x3A, 0x22) };
        // The feathers turn by 18, 42 and 66 degrees about a pivot near their right end, so their
        // free left ends rise step by step. Save and Restore in each pass stop the turns adding
        // up; without them the second feather would sit at 60 degrees.
        for (int i = 0; i < 3; i++)
        {
            canvas.Save();
            canvas.RotateDegrees(18 + i * 24, 92, 200);
            using var feather = ArtShapes.Oval(new SKRect(0, 182, 104, 218));
            using var fill = ArtShapes.Vertical(tailColors[i], Darker(tailColors[i]), 182, 218);
            ArtShapes.FillOutlined(canvas, feather, fill, Darker(tailColors[i]), 3);
            canvas.Restore();
        }
        Part(canvas, ArtShapes.Oval(new SKRect(58, 170, 206, 320)), ArtPalette.White, ArtPalette.CreamDark, ArtPalette.Wood);
        // The neck's hackle feathers fan out under the head.
        for (int i = 6; i >= 0; i--)
        {
            // The pivot is the head's centre and the angles run from 54 down to -54, which lays
            // the feathers from left to right, each over its left neighbour. They start 34 units
            // from the pivot, and the head of radius 50, drawn later, hides their roots.
            canvas.Save();
            canvas.RotateDegrees(-54 + i * 18, 132, 116);
            Part(canvas, ArtShapes.Oval(new SKRect(118, 150, 146, 196)), ArtPalette.OrangeLight, ArtPalette.Orange, ArtPalette.OrangeDark);
            canvas.Restore();
        }
        // Joining the three circles into one path gives the comb a single gradient and no outlines
        // where the circles cross. The head comes next and covers its lower edge.
        var comb = ArtShapes.Union(ArtShapes.Circle(108, 66, 16), ArtShapes.Circle(130, 56, 20));
        comb = ArtShapes.Union(comb, ArtShapes.Circle(152, 66, 16));
        Part(canvas, comb, ArtPalette.RedLight, ArtPalette.Red, ArtPalette.RedDark);
        Part(canvas, ArtShapes.Circle(132, 116, 50), ArtPalette.White, ArtPalette.CreamDark, ArtPalette.Wood);
        Part(canvas, ArtShapes.Oval(new SKRect(164, 126, 188, 166)), ArtPalette.RedLight, ArtPalette.Red, ArtPalette.RedDark);
        Part(canvas, ArtShapes.Rounded(ArtShapes.Polygon(new(168, 100), new(214, 116), new(168, 134)), 6),
            ArtPalette.GoldLight, ArtPalette.Orange, ArtPalette.OrangeDark);
        using var split = ArtShapes.Stroke(ArtPalette.OrangeDark, 2.5f);
        canvas.DrawLine(172, 117, 204, 116, split);
        Eye(canvas, 150, 104, 11);
        using var brow = ArtShapes.Stroke(Ink, 4);
        // Skia measures angles clockwise from the right, so 200 to 330 degrees passes over the top
        // of the oval and gives a raised brow.
        canvas.DrawArc(new SKRect(138, 80, 164, 96), 200, 130, false, brow);
        Cheek(canvas, 134, 134);
    });

    public static void Skater(SKCanvas canvas) => Card(canvas, new(0xB4, 0xF0, 0xE8), new(0x3C, 0xB7, 0xC4), () =>
    {
        Part(canvas, ArtShapes.RoundRect(new SKRect(52, 206, 204, 320), 56), new SKColor(0xFF, 0xD8, 0x4A), new SKColor(0xF2, 0xA0, 0x1C), ArtPalette.OrangeDark);
        using var stripe = ArtShapes.Solid(new SKColor(0x2E, 0x8B, 0xDB, 220));
        canvas.DrawRect(new SKRect(60, 240, 196, 254), stripe);
        Part(canvas, ArtShapes.RoundRect(new SKRect(112, 176, 144, 214), 8), ArtPalette.Skin, ArtPalette.SkinDark, ArtPalette.Outline);
        // Both ears are centred on the head's edge, at 128 - 56 = 72 and 128 + 56 = 184. The head
        // is drawn after them and hides their inner halves.
        Part(canvas, ArtShapes.Circle(72, 136, 13), ArtPalette.Skin, ArtPalette.SkinDark, ArtPalette.Outline);
        Part(canvas, ArtShapes.Circle(184, 136, 13), ArtPalette.Skin, ArtPalette.SkinDark, ArtPalette.Outline);
        Part(canvas, ArtShapes.Circle(128, 130, 56), ArtPalette.Skin, ArtPalette.SkinDark, ArtPalette.Outline);
        var fringe = ArtShapes.Circle(96, 96, 16);
        // Adds circles at x 117, 138 and 159, with the middle one 4 units higher. Steps of 21
        // against radii of 15 and 16 keep neighbours overlapping, so the union stays one piece.
        for (int i = 1; i < 4; i++)
            fringe = ArtShapes.Union(fringe, ArtShapes.Circle(96 + i * 21, 92 + (i % 2) * 4, 15));
        Part(canvas, fringe, Hair, HairDark, HairDark);
        // A cap worn backwards: the dome on top, the brim out behind.
        var cap = new SKPath();
        // Takes the upper half of the oval; Close adds the flat edge at y 102. Drawn over the
        // fringe, the cap leaves only the hair below that edge visible.
        cap.AddArc(new SKRect(68, 54, 188, 150), 180, 180);
        cap.Close();
        var brim = ArtShapes.RoundRect(new SKRect(38, 90, 96, 106), 8);
        // Turning the path itself, not the canvas, needs no Save and Restore, and Part then reads
        // its gradient range from the turned bounds. The brim goes under the cap, which hides its
        // inner end.
        brim.Transform(SKMatrix.CreateRotationDegrees(-12, 70, 98));
        Part(canvas, brim, ArtPalette.RedLight, ArtPalette.RedDark, ArtPalette.RedDark);
        Part(canvas, cap, ArtPalette.RedLight, ArtPalette.Red, ArtPalette.RedDark);
        using var button = ArtShapes.Solid(ArtPalette.Cream);
        canvas.DrawCircle(128, 56, 6, button);
        Eye(canvas, 108, 134, 8);
        Eye(canvas, 150, 134, 8);
        Grin(canvas, 128, 156, 22);
        Cheek(canvas, 92, 156);
        Cheek(canvas, 164, 156);
        using var plaster = ArtShapes.RoundRect(new SKRect(148, 160, 172, 170), 4);
        plaster.Transform(SKMatrix.CreateRotationDegrees(-20, 160, 165));
        Part(canvas, plaster, new SKColor(0xFF, 0xE8, 0xD0), new SKColor(0xF0, 0xC8, 0xA0), ArtPalette.SkinDark);
    });

    public static void Box(SKCanvas canvas) => Card(canvas, new(0xCC, 0xEA, 0xFF), new(0x6F, 0xB3, 0xF0), () =>
    {
        var card = new SKColor(0xE8, 0xBC, 0x7A);
        var cardDark = new SKColor(0xC0, 0x86, 0x48);
        var cardLine = new SKColor(0x7A, 0x4E, 0x24);
        // The two flaps mirror each other about x 128. They end at y 96, and the box front drawn
        // next starts at 92 and covers their lower edge. Passing the same colour twice makes the
        // fill flat.
        Part(canvas, ArtShapes.Rounded(ArtShapes.Polygon(new(60, 96), new(104, 96), new(90, 58), new(42, 70)), 4), cardDark, cardDark, cardLine);
        Part(canvas, ArtShapes.Rounded(ArtShapes.Polygon(new(196, 96), new(152, 96), new(166, 58), new(214, 70)), 4), cardDark, cardDark, cardLine);
        Part(canvas, ArtShapes.RoundRect(new SKRect(56, 92, 200, 262), 14), card, cardDark, cardLine);
        using var tape = ArtShapes.Solid(new SKColor(0xF6, 0xE0, 0xB0, 200));
        canvas.DrawRect(new SKRect(112, 92, 144, 124), tape);
        using var fold = ArtShapes.Stroke(cardLine.WithAlpha(140), 3);
        canvas.DrawLine(60, 124, 196, 124, fold);
        Eye(canvas, 104, 162, 10);
        Eye(canvas, 152, 162, 10);
        Grin(canvas, 128, 186, 20);
        Cheek(canvas, 84, 186);
        Cheek(canvas, 172, 186);
        using var arrow = ArtShapes.Stroke(cardLine.WithAlpha(170), 4);
        foreach (float x in (float[])[74, 90])
        {
            canvas.DrawLine(x, 244, x, 222, arrow);
            canvas.DrawLine(x - 6, 229, x, 222, arrow);
            canvas.DrawLine(x + 6, 229, x, 222, arrow);
        }
    });

    public static void FarmGirl(SKCanvas canvas) => Card(canvas, new(0xFF, 0xDC, 0xEC), new(0xF4, 0x8F, 0xB8), () =>
    {
        // Side takes the values -1 and 1, placing the plaits at x 68 and 188.
        for (int side = -1; side <= 1; side += 2)
        {
            float x = 128 + side * 60;
            // Ovals 28 units high at steps of 22 overlap by 6, which makes a plait without gaps.
            for (int i = 0; i < 4; i++)
                Part(canvas, ArtShapes.Oval(new SKRect(x - 12, 140 + i * 22, x + 12, 168 + i * 22)), Hair, HairDark, HairDark);
            Part(canvas, ArtShapes.Circle(x, 240, 9), ArtPalette.RedLight, ArtPalette.Red, ArtPalette.RedDark);
        }
        Part(canvas, ArtShapes.RoundRect(new SKRect(54, 210, 202, 320), 54), ArtPalette.RedLight, ArtPalette.Red, ArtPalette.RedDark);
        Part(canvas, ArtShapes.RoundRect(new SKRect(86, 236, 170, 320), 10), new SKColor(0x6A, 0x9A, 0xE8), new SKColor(0x3A, 0x66, 0xB8), ArtPalette.BlueDark);
        using var strap = ArtShapes.Stroke(new SKColor(0x3A, 0x66, 0xB8), 12);
        canvas.DrawLine(92, 238, 84, 212, strap);
        canvas.DrawLine(164, 238, 172, 212, strap);
        Part(canvas, ArtShapes.RoundRect(new SKRect(114, 178, 142, 214), 8), ArtPalette.Skin, ArtPalette.SkinDark, ArtPalette.Outline);
        Part(canvas, ArtShapes.Circle(128, 136, 54), ArtPalette.Skin, ArtPalette.SkinDark, ArtPalette.Outline);
        // Only the uneven lower edge of this hair matters, because the hat brim drawn below covers
        // its straight top.
        Part(canvas, ArtShapes.Rounded(ArtShapes.Polygon(new(80, 110), new(176, 110), new(170, 128), new(140, 118), new(110, 130), new(84, 126)), 6), Hair, HairDark, HairDark);
        var straw = new SKColor(0xF8, 0xDC, 0x80);
        var strawDark = new SKColor(0xD0, 0x9A, 0x38);
        Part(canvas, ArtShapes.Oval(new SKRect(34, 84, 222, 122)), straw, strawDark, new SKColor(0x9A, 0x68, 0x20));
        Part(canvas, ArtShapes.RoundRect(new SKRect(84, 44, 172, 104), 26), straw, strawDark, new SKColor(0x9A, 0x68, 0x20));
        using var ribbon = ArtShapes.Solid(ArtPalette.Red);
        canvas.DrawRect(new SKRect(85, 84, 171, 98), ribbon);
        Eye(canvas, 108, 142, 8);
        Eye(canvas, 148, 142, 8);
        using var lash = ArtShapes.Stroke(Ink, 3);
        canvas.DrawLine(98, 132, 94, 128, lash);
        canvas.DrawLine(158, 132, 162, 128, lash);
        Grin(canvas, 128, 162, 16);
        Cheek(canvas, 94, 162);
        Cheek(canvas, 162, 162);
        using var freckle = ArtShapes.Solid(new SKColor(0xC0, 0x70, 0x40, 170));
        foreach (var (x, y) in Freckles)
            canvas.DrawCircle(x, y, 2, freckle);
    });

    public static void Piglet(SKCanvas canvas) => Card(canvas, new(0xE6, 0xDC, 0xFF), new(0xA8, 0x90, 0xF0), () =>
    {
        var pink = new SKColor(0xFF, 0xC8, 0xD0);
        var pinkDark = new SKColor(0xF0, 0x90, 0xA0);
        var pinkLine = new SKColor(0xB0, 0x50, 0x64);
        Part(canvas, ArtShapes.Oval(new SKRect(66, 184, 190, 320)), pink, pinkDark, pinkLine);
        Part(canvas, ArtShapes.Rounded(ArtShapes.Polygon(new(80, 196), new(176, 196), new(128, 246)), 8), ArtPalette.BlueLight, ArtPalette.Blue, ArtPalette.BlueDark);
        using var dots = ArtShapes.Solid(SKColors.White.WithAlpha(220));
        canvas.DrawCircle(112, 206, 4, dots);
        canvas.DrawCircle(140, 208, 4, dots);
        canvas.DrawCircle(127, 226, 4, dots);
        // The ears go before the head, whose oval hides their inner corners.
        Part(canvas, ArtShapes.Rounded(ArtShapes.Polygon(new(62, 50), new(110, 80), new(72, 112)), 10), pink, pinkDark, pinkLine);
        Part(canvas, ArtShapes.Rounded(ArtShapes.Polygon(new(194, 50), new(146, 80), new(184, 112)), 10), pink, pinkDark, pinkLine);
        Part(canvas, ArtShapes.Oval(new SKRect(62, 70, 194, 200)), pink, pinkDark, pinkLine);
        Part(canvas, ArtShapes.Oval(new SKRect(100, 136, 156, 172)), new SKColor(0xFF, 0xA8, 0xB8), new SKColor(0xF0, 0x80, 0x94), pinkLine);
        using var nostril = ArtShapes.Solid(pinkLine);
        canvas.DrawOval(new SKRect(112, 146, 122, 160), nostril);
        canvas.DrawOval(new SKRect(134, 146, 144, 160), nostril);
        Eye(canvas, 104, 118, 8);
        Eye(canvas, 152, 118, 8);
        using var smile = ArtShapes.Stroke(pinkLine, 3.5f);
        // From 20 to 160 degrees the arc passes through the bottom of the oval, so it curves as a
        // smile.
        canvas.DrawArc(new SKRect(114, 168, 142, 186), 20, 140, false, smile);
        Cheek(canvas, 84, 146);
        Cheek(canvas, 172, 146);
    });

    /// <summary>
    /// Three points for each cheek. The x values mirror about 128, but the left group has its
    /// middle point highest and the right group its middle point lowest.
    /// </summary>
    private static readonly (float X, float Y)[] Freckles = [(98, 154), (104, 158), (92, 158), (152, 154), (158, 158), (164, 154)];

    // The card: shadow, sunburst, the character clipped inside, then a white frame on top.
    private static void Card(SKCanvas canvas, SKColor light, SKColor dark, Action drawCharacter)
    {
        var rect = new SKRect(8, 6, 248, 246);
        using var card = ArtShapes.RoundRect(rect, 36);
        // The shadow must come before the clip below, which would cut off whatever falls outside
        // the card.
        ArtShapes.DropShadow(canvas, card, 4, 4);
        canvas.Save();
        canvas.ClipPath(card, antialias: true);
        using var fill = ArtShapes.Radial(light, dark, 128, 110, 190);
        canvas.DrawRect(rect, fill);
        using var ray = ArtShapes.Solid(SKColors.White.WithAlpha(45));
        for (int i = 0; i < 12; i++)
        {
            // Each ray covers 14 degrees of a 30-degree step, so the second runs from 30 to 44.
            // The card's farthest corner is about 180 units from the rays' centre, so at length
            // 260 their outer ends are always clipped away.
            float a0 = i * 30f * MathF.PI / 180f, a1 = (i * 30f + 14f) * MathF.PI / 180f;
            using var wedge = ArtShapes.Polygon(new(128, 140),
                new(128 + 260 * MathF.Cos(a0), 140 + 260 * MathF.Sin(a0)),
                new(128 + 260 * MathF.Cos(a1), 140 + 260 * MathF.Sin(a1)));
            canvas.DrawPath(wedge, ray);
        }
        // Bodies run down to y 320 and rely on this clip to end at the card's edge. A callback
        // must balance its own Save and Restore calls, or the Restore below would undo the wrong
        // state and leave the clip on.
        drawCharacter();
        canvas.Restore();
        ArtShapes.Gloss(canvas, card, rect.Top, rect.Top + 70, 60);
        // The stroke lies half inside and half outside the edge, 4 units each way. Drawn under the
        // clip, it would lose its outer half.
        using var frame = ArtShapes.Stroke(SKColors.White, 8);
        canvas.DrawPath(card, frame);
    }

    // One body part: gradient fill with an outline; takes ownership of the path.
    private static void Part(SKCanvas canvas, SKPath path, SKColor light, SKColor dark, SKColor outline)
    {
        using (path)
        {
            // The gradient spans the path's own bounds, including what the card cuts off. The
            // rooster's body runs from 170 to 320 but shows only to 246, so about half of its
            // shading is seen.
            var b = path.Bounds;
            using var fill = ArtShapes.Vertical(light, dark, b.Top, b.Bottom);
            ArtShapes.FillOutlined(canvas, path, fill, outline, 4);
        }
    }

    private static void Eye(SKCanvas canvas, float x, float y, float r)
    {
        // From radius 10 up, the eye gets a white ball and a smaller pupil set right and down. For
        // radius 11 the pupil is shifted by 2.2 and 1.1 and has radius 6.05. Smaller eyes are
        // drawn as the pupil alone, at full radius.
        if (r >= 10)
        {
            using var white = ArtShapes.Solid(SKColors.White);
            using var rim = ArtShapes.Stroke(Ink, 2.5f);
            canvas.DrawCircle(x, y, r, white);
            canvas.DrawCircle(x, y, r, rim);
            ArtShapes.Eye(canvas, x + r * 0.2f, y + r * 0.1f, r * 0.55f);
            return;
        }
        ArtShapes.Eye(canvas, x, y, r);
    }

    /// <summary>
    /// The width is measured from the centre to a corner, so the mouth spans twice that. With width
    /// 20 and cy 186 the corners lie at y 181, and the middle of the mouth runs from 185 to 194,
    /// since a quadratic curve goes only halfway to its control point.
    /// </summary>
    private static void Grin(SKCanvas canvas, float cx, float cy, float width)
    {
        using var mouth = new SKPath();
        mouth.MoveTo(cx - width, cy - width * 0.25f);
        mouth.QuadTo(cx, cy + width * 0.15f, cx + width, cy - width * 0.25f);
        mouth.QuadTo(cx, cy + width * 1.05f, cx - width, cy - width * 0.25f);
        mouth.Close();
        using var dark = ArtShapes.Solid(new SKColor(0x8A, 0x2A, 0x22));
        canvas.DrawPath(mouth, dark);
        using var tongue = ArtShapes.Solid(new SKColor(0xFF, 0x8A, 0x8A));
        canvas.Save();
        // Most of the tongue's circle lies below the mouth, so the clip leaves just its top. The
        // rim waits until the clip is gone, to keep its full thickness.
        canvas.ClipPath(mouth, antialias: true);
        canvas.DrawCircle(cx, cy + width * 0.75f, width * 0.45f, tongue);
        canvas.Restore();
        using var rim = ArtShapes.Stroke(Ink, 3);
        canvas.DrawPath(mouth, rim);
    }

    private static void Cheek(SKCanvas canvas, float x, float y)
    {
        using var blush = ArtShapes.Solid(Blush);
        canvas.DrawOval(new SKRect(x - 11, y - 6, x + 11, y + 6), blush);
    }

    /// <summary>
    /// Scales each channel to 60 percent and drops the fraction: 122 gives 73 and 98 gives 58. The
    /// result is opaque whatever the alpha of the input.
    /// </summary>
    private static SKColor Darker(SKColor c) => new((byte)(c.Red * 0.6f), (byte)(c.Green * 0.6f), (byte)(c.Blue * 0.6f));
}
