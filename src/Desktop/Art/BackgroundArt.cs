/*
 * Draws three background layers, hills, farm and clouds, each by its own public method onto a
 * canvas of the given width and height. Each layer paints from back to front, so the order of
 * calls decides what hides what. Heights run downwards, so a smaller y is higher up. Ridge gives
 * the wavy ground lines, which meet at both edges, while Wrapped repeats single shapes that cross
 * an edge. Paths and paints are native objects, released here with using or by the ArtShapes
 * helper that consumes them.
 */
using SkiaSharp;

namespace Barnrunner.Desktop;

/// <summary>
/// The parallax layers. Each tiles left to right: ridge lines are sums of whole waves across the
/// width, and any shape that crosses an edge is drawn again one width over.
/// </summary>
internal static class BackgroundArt
{
    private const float Tau = 2 * MathF.PI;

    // (waves across the width, amplitude, phase) per ridge.
    private static readonly (int Waves, float Amplitude, float Phase)[] FarRidge = [(2, 45, 0.4f), (5, 28, 1.7f), (11, 10, 0.2f)];
    /// <summary>
    /// The wave counts must stay whole numbers, or the line's two ends no longer meet where tiles
    /// join.
    /// </summary>
    private static readonly (int Waves, float Amplitude, float Phase)[] NearRidge = [(3, 40, 2.1f), (7, 22, 0.9f), (13, 6, 2.6f)];
    private static readonly (int Waves, float Amplitude, float Phase)[] GrassEdge = [(32, 4, 0f), (80, 2, 1f)];

    // Trees behind the fence: (x, trunk height, canopy radius).
    private static readonly (float X, float Trunk, float Radius)[] Trees =
    [
        (150, 90, 62), (420, 70, 48), (700, 110, 70), (1480, 80, 54), (1720, 100, 66), (2010, 75, 50),
    ];

    // Clouds: (x, y, scale).
    private static readonly (float X, float Y, float Scale)[] Clouds =
    [
        (130, 95, 1.0f), (520, 160, 0.7f), (860, 80, 1.2f), (1290, 140, 0.8f), (1650, 85, 1.05f), (1985, 165, 0.75f),
    ];

    /// <summary>
    /// Paints the far hill, its bushes, then the near hill, which covers whatever of them reaches
    /// below its ridge.
    /// </summary>
    public static void Hills(SKCanvas canvas, float w, float h)
    {
        float far = h * 0.5f, near = h * 0.68f;
        using (var farPath = RidgeArea(w, h, far, FarRidge))
        using (var farFill = ArtShapes.Vertical(new SKColor(0xC4, 0xE8, 0xA8), new SKColor(0x9C, 0xD0, 0x84), far - 60, h))
            canvas.DrawPath(farPath, farFill);

        // Round bushes along the far ridge.
        using var bush = ArtShapes.Vertical(new SKColor(0x8C, 0xC8, 0x6C), new SKColor(0x6C, 0xAE, 0x55), far - 90, far + 40);
        for (int i = 0; i < 14; i++)
        {
            // Shifts of 0, 0.35 and 0.7 of a step break up the even spacing, and the radius below
            // cycles through 14, 20, 26 and 32.
            float x = (i + 0.35f * (i % 3)) * w / 14;
            // Six units below the ridge line, so the bush sits in the hill instead of floating on
            // it.
            float y = Ridge(x, w, far, FarRidge) + 6;
            float r = 14 + 6 * (i % 4);
            // The outer circles reach at most 1.5 r from x, so 2 r covers the whole bush. Bush 0
            // stands at x = 0 and is therefore drawn again at x = w.
            Wrapped(x, r * 2, w, dx =>
            {
                canvas.DrawCircle(x + dx - r * 0.7f, y, r * 0.75f, bush);
                canvas.DrawCircle(x + dx, y - r * 0.3f, r, bush);
                canvas.DrawCircle(x + dx + r * 0.8f, y + 2, r * 0.7f, bush);
            });
        }

        using var nearPath = RidgeArea(w, h, near, NearRidge);
        using var nearFill = ArtShapes.Vertical(new SKColor(0x96, 0xD8, 0x6C), new SKColor(0x5E, 0xB0, 0x44), near - 50, h);
        canvas.DrawPath(nearPath, nearFill);
        using var rim = ArtShapes.Stroke(new SKColor(0xC8, 0xF0, 0xA0, 160), 4);
        // The rim follows the open ridge line, not the closed area, which would also be stroked
        // down the sides and along the bottom.
        using var ridgeLine = RidgeLine(w, near, NearRidge);
        canvas.DrawPath(ridgeLine, rim);
    }

    /// <summary>
    /// Trees, barn and silo stand at fixed x positions and do not scale with w; only their ground
    /// follows h. Barn and silo are not wrapped, so they must stay clear of the edges.
    /// </summary>
    public static void Farm(SKCanvas canvas, float w, float h)
    {
        float fenceTop = h - 150, ground = h - 88;
        foreach (var (x, trunk, radius) in Trees)
            Wrapped(x, radius * 1.6f, w, dx => Tree(canvas, x + dx, ground, trunk, radius));
        Barn(canvas, 960, ground);
        Silo(canvas, 1225, ground);
        // The posts end 12 below the ground line, while the grass edge strays at most 6 from it,
        // so the grass painted next hides their feet.
        Fence(canvas, w, fenceTop, ground + 12);

        using var grass = new SKPath();
        grass.MoveTo(0, h);
        for (float x = 0; x <= w; x += 4)
            grass.LineTo(x, Ridge(x, w, ground, GrassEdge));
        grass.LineTo(w, h);
        grass.Close();
        using var grassFill = ArtShapes.Vertical(new SKColor(0x86, 0xD6, 0x58), new SKColor(0x4E, 0x9E, 0x34), ground - 6, h);
        canvas.DrawPath(grass, grassFill);
        using var tuft = ArtShapes.Stroke(new SKColor(0x3E, 0x8A, 0x28, 150), 3);
        for (int i = 0; i < 64; i++)
        {
            float x = i * w / 64 + 10;
            // Tufts start 18, 28 or 38 below the grass edge in turn, which spreads them over three
            // rows.
            float y = Ridge(x, w, ground, GrassEdge) + 18 + 10 * (i % 3);
            canvas.DrawLine(x, y, x - 4, y - 10, tuft);
            canvas.DrawLine(x + 4, y, x + 6, y - 12, tuft);
        }
    }

    public static void CloudLayer(SKCanvas canvas, float w, float h)
    {
        // The table's y values are for a layer 256 high and are scaled to h; x and the cloud's
        // size are not. The puffs reach at most 94 * scale sideways, and 110 leaves room for the
        // blurred shadow.
        foreach (var (x, y, scale) in Clouds)
            Wrapped(x, 110 * scale, w, dx => Cloud(canvas, x + dx, y * h / 256, scale));
    }

    /// <summary>
    /// Height of the wavy line at x. At x = w each sine has gone through whole turns, so the result
    /// equals that at x = 0: for FarRidge both lie about 47 below baseY.
    /// </summary>
    private static float Ridge(float x, float w, float baseY, (int Waves, float Amplitude, float Phase)[] waves)
    {
        float y = baseY;
        foreach (var (count, amplitude, phase) in waves)
            y += amplitude * MathF.Sin(Tau * count * x / w + phase);
        return y;
    }

    private static SKPath RidgeLine(float w, float baseY, (int, float, float)[] waves)
    {
        var path = new SKPath();
        // Starts 4 units off the canvas, so the rounded end of the rim stroke is out of sight.
        path.MoveTo(-4, Ridge(-4, w, baseY, waves));
        for (float x = 0; x <= w + 4; x += 8)
            path.LineTo(x, Ridge(x, w, baseY, waves));
        return path;
    }

    /// <summary>
    /// Closes the ridge line into a fillable area down to h. It extends the path RidgeLine
    /// returned, and the caller must dispose it.
    /// </summary>
    private static SKPath RidgeArea(float w, float h, float baseY, (int, float, float)[] waves)
    {
        var path = RidgeLine(w, baseY, waves);
        path.LineTo(w + 4, h);
        path.LineTo(-4, h);
        path.Close();
        return path;
    }

    // Draws a shape at its place and again one width over when it crosses an edge.
    private static void Wrapped(float x, float halfWidth, float w, Action<float> draw)
    {
        // The callback adds the offset it is given to its own x. With w = 2048, the tree at 2010
        // with half-width 80 reaches 2090, so it is drawn a second time at x = -38, where the left
        // edge shows the part cut off at the right.
        draw(0);
        if (x - halfWidth < 0)
            draw(w);
        if (x + halfWidth > w)
            draw(-w);
    }

    private static void Tree(SKCanvas canvas, float x, float ground, float trunk, float radius)
    {
        // The trunk runs 0.4 radius above its nominal height, so its top end is hidden inside the
        // crown painted over it.
        using var bark = ArtShapes.RoundRect(new SKRect(x - radius * 0.16f, ground - trunk - radius * 0.4f, x + radius * 0.16f, ground + 4), 5);
        using var barkFill = ArtShapes.Vertical(new SKColor(0x9A, 0x64, 0x38), new SKColor(0x6E, 0x44, 0x24), ground - trunk, ground);
        ArtShapes.FillOutlined(canvas, bark, barkFill, new SKColor(0x5A, 0x36, 0x1C, 160), 3);
        float cy = ground - trunk - radius * 0.6f;
        var crown = ArtShapes.Circle(x, cy - radius * 0.25f, radius * 0.8f);
        // Union disposes both inputs and returns a new path, so crown is reassigned at each step
        // and only the final path is put under using. One merged path also keeps outlines from
        // showing between the circles.
        crown = ArtShapes.Union(crown, ArtShapes.Circle(x - radius * 0.6f, cy + radius * 0.15f, radius * 0.62f));
        crown = ArtShapes.Union(crown, ArtShapes.Circle(x + radius * 0.62f, cy + radius * 0.12f, radius * 0.66f));
        crown = ArtShapes.Union(crown, ArtShapes.Circle(x, cy + radius * 0.35f, radius * 0.6f));
        using var canopy = crown;
        ArtShapes.DropShadow(canvas, canopy, 5, 4, new SKColor(0x20, 0x50, 0x10, 60));
        using var leaves = ArtShapes.Vertical(new SKColor(0x7C, 0xCC, 0x4C), new SKColor(0x3A, 0x8A, 0x2C), cy - radius, cy + radius);
        ArtShapes.FillOutlined(canvas, canopy, leaves, new SKColor(0x2A, 0x6A, 0x1E, 170), 3);
        ArtShapes.Gloss(canvas, canopy, cy - radius * 1.1f, cy, 60);
    }

    private static void Barn(SKCanvas canvas, float left, float ground)
    {
        const float width = 230, wall = 150;
        float right = left + width, top = ground - wall;
        var red = new SKColor(0xD2, 0x3A, 0x2E);
        var redDark = new SKColor(0x9A, 0x22, 0x1A);
        var trim = ArtPalette.Cream;

        // The roof is painted first and is larger than the walls: its peak is 20 higher and its
        // eaves stick out 14 on each side, so it shows as a rim around them. Rounded disposes the
        // polygon it is given.
        using var roof = ArtShapes.Rounded(ArtShapes.Polygon(
            new(left - 14, top + 6), new(left + 30, top - 58), new(left + width / 2, top - 92),
            new(right - 30, top - 58), new(right + 14, top + 6)), 6);
        ArtShapes.DropShadow(canvas, roof, 4, 4);
        using var roofFill = ArtShapes.Vertical(new SKColor(0x7A, 0x4A, 0x3A), new SKColor(0x54, 0x30, 0x26), top - 92, top);
        ArtShapes.FillOutlined(canvas, roof, roofFill, new SKColor(0x3A, 0x20, 0x18), 3);

        using var body = ArtShapes.Polygon(new(left, top), new(left + 24, top - 44), new(left + width / 2, top - 72),
            new(right - 24, top - 44), new(right, top), new(right, ground), new(left, ground));
        using var bodyFill = ArtShapes.Vertical(red, redDark, top - 72, ground);
        ArtShapes.FillOutlined(canvas, body, bodyFill, new SKColor(0x6A, 0x16, 0x10), 3);

        // Plank lines, then the white-trimmed loft window and the cross-braced doors.
        using var plank = ArtShapes.Stroke(redDark.WithAlpha(120), 2);
        for (float x = left + 20; x < right; x += 20)
            canvas.DrawLine(x, top - 30, x, ground, plank);
        using var trimStroke = ArtShapes.Stroke(trim, 6);
        var loft = new SKRect(left + width / 2 - 22, top - 48, left + width / 2 + 22, top - 10);
        using var loftFill = ArtShapes.Solid(new SKColor(0x4A, 0x2A, 0x1A));
        canvas.DrawRect(loft, loftFill);
        canvas.DrawRect(loft, trimStroke);
        using var hay = ArtShapes.Solid(new SKColor(0xF2, 0xC8, 0x50));
        // The trim is 6 wide and centred on the window's edge, so 3 of it lies inside; the hay is
        // inset to leave that frame visible.
        canvas.DrawRect(new SKRect(loft.Left + 4, loft.MidY + 4, loft.Right - 4, loft.Bottom - 3), hay);
        var door = new SKRect(left + 62, top + 40, right - 62, ground);
        using var doorFill = ArtShapes.Vertical(red, redDark, door.Top, door.Bottom);
        canvas.DrawRect(door, doorFill);
        canvas.DrawRect(door, trimStroke);
        canvas.DrawLine(door.MidX, door.Top, door.MidX, door.Bottom, trimStroke);
        // Each door leaf, split at MidX, gets two diagonals that form a cross.
        canvas.DrawLine(door.Left, door.Top, door.MidX, door.Bottom, trimStroke);
        canvas.DrawLine(door.MidX, door.Top, door.Left, door.Bottom, trimStroke);
        canvas.DrawLine(door.MidX, door.Top, door.Right, door.Bottom, trimStroke);
        canvas.DrawLine(door.Right, door.Top, door.MidX, door.Bottom, trimStroke);
        // The stroke's round caps add 3 at each end, so the inset of 3 makes the beam end flush
        // with the walls.
        canvas.DrawLine(left + 3, top, right - 3, top, trimStroke);
    }

    private static void Silo(SKCanvas canvas, float left, float ground)
    {
        const float width = 62, height = 210;
        var rect = new SKRect(left, ground - height, left + width, ground);
        // A full oval, whose lower half is mostly covered by the tube painted after it, leaving a
        // dome.
        using var dome = ArtShapes.Oval(new SKRect(left - 2, rect.Top - 30, rect.Right + 2, rect.Top + 30));
        using var domeFill = ArtShapes.Vertical(new SKColor(0xD8, 0xE2, 0xEA), new SKColor(0x8A, 0x9C, 0xAC), rect.Top - 30, rect.Top + 20);
        ArtShapes.FillOutlined(canvas, dome, domeFill, ArtPalette.SlateDark, 3);
        using var tube = ArtShapes.RoundRect(rect, 4);
        // The gradient runs sideways, which Vertical cannot do; its brightest stop at 35 % of the
        // width makes the tube look round.
        using var tubeFill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(rect.Left, 0), new SKPoint(rect.Right, 0),
                [new SKColor(0x9A, 0xAC, 0xBC), new SKColor(0xE4, 0xEC, 0xF2), new SKColor(0x7A, 0x8C, 0x9C)],
                [0f, 0.35f, 1f], SKShaderTileMode.Clamp),
        };
        ArtShapes.FillOutlined(canvas, tube, tubeFill, ArtPalette.SlateDark, 3);
        using var band = ArtShapes.Stroke(ArtPalette.Slate.WithAlpha(150), 2);
        // Bands fall at 30 to 180 below the top; the strict comparison leaves out one at 210, on
        // the bottom edge.
        for (float y = rect.Top + 30; y < rect.Bottom; y += 30)
            canvas.DrawLine(rect.Left + 2, y, rect.Right - 2, y, band);
    }

    private static void Fence(SKCanvas canvas, float w, float top, float bottom)
    {
        var wood = new SKColor(0xF4, 0xE4, 0xC8);
        var woodDark = new SKColor(0xD4, 0xB4, 0x88);
        var outline = new SKColor(0x8A, 0x62, 0x3A);
        using var railFill = ArtShapes.Vertical(wood, woodDark, top, bottom);
        foreach (float railY in (float[])[top + 18, top + 48])
        {
            // Rails run past both edges, so neighbouring tiles join into one rail.
            using var rail = ArtShapes.RoundRect(new SKRect(-10, railY, w + 10, railY + 14), 4);
            ArtShapes.FillOutlined(canvas, rail, railFill, outline, 2.5f);
        }
        const float spacing = 64;
        // Posts start half a step in, so with w a multiple of 64 the last stands 32 before the
        // right edge and the gap across the join is also 64.
        for (float x = spacing / 2; x < w; x += spacing)
        {
            using var post = ArtShapes.Rounded(ArtShapes.Polygon(
                new(x - 8, bottom), new(x - 8, top + 6), new(x, top - 4), new(x + 8, top + 6), new(x + 8, bottom)), 3);
            ArtShapes.DropShadow(canvas, post, 2, 2);
            ArtShapes.FillOutlined(canvas, post, railFill, outline, 2.5f);
        }
    }

    private static void Cloud(SKCanvas canvas, float x, float y, float scale)
    {
        var puff = ArtShapes.RoundRect(new SKRect(x - 86 * scale, y - 8 * scale, x + 86 * scale, y + 30 * scale), 19 * scale);
        // The puffs are merged with the flat base before painting, so the cloud gets a single
        // shadow and outline. Each Union disposes the previous path.
        foreach (var (dx, dy, r) in Puffs)
            puff = ArtShapes.Union(puff, ArtShapes.Circle(x + dx * scale, y + dy * scale, r * scale));
        using var cloud = puff;
        ArtShapes.DropShadow(canvas, cloud, 6 * scale, 6 * scale, new SKColor(0x60, 0x90, 0xC0, 50));
        using var fill = ArtShapes.Vertical(SKColors.White, new SKColor(0xE0, 0xEE, 0xFA), y - 50 * scale, y + 30 * scale);
        ArtShapes.FillOutlined(canvas, cloud, fill, new SKColor(0xC4, 0xDA, 0xEC), 2);
    }

    /// <summary>
    /// Centre offsets and radii at scale 1, measured from the cloud's x and y; a negative Y lies
    /// higher. Wider puffs need a larger half-width in CloudLayer.
    /// </summary>
    private static readonly (float X, float Y, float R)[] Puffs =
        [(-58, 4, 30), (-24, -14, 40), (20, -24, 46), (60, -2, 34), (2, 8, 36)];
}
