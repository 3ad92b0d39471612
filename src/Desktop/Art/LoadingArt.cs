/*
 * Draws one frame of the run cycle from its frame number alone, so frames can be rendered in any
 * order. Chick turns the number into a phase, and the phase into stride (-1 to 1) and bob (-12 to
 * -7), which place the other parts. Layers go from back to front: shadow, speed lines, legs, body,
 * face and wing. DrawLeg is called twice with opposite swings.
 */
using SkiaSharp;

namespace Barnrunner.Desktop;

/// <summary>The loading animation: a yellow chick running in place, one phase per frame, on a 128-unit square.</summary>
internal static class LoadingArt
{
    private static readonly SKColor Yellow = new(0xFF, 0xE0, 0x4A);
    private static readonly SKColor YellowDark = new(0xF2, 0xA9, 0x1C);
    private static readonly SKColor Leg = new(0xF0, 0x84, 0x10);

    /// <summary>Frame <paramref name="frame"/> of <paramref name="frames"/>.</summary>
    public static void Chick(SKCanvas canvas, int frame, int frames)
    {
        // Frames must not be zero. Frame numbers from 0 to frames - 1 cover one full cycle, and
        // frame == frames would repeat the pose of frame 0.
        float phase = frame / (float)frames * 2 * MathF.PI;
        float stride = MathF.Sin(phase);
        // Lifted off the ground a little for long legs; bobs up twice a stride.
        float bob = -7 - 5 * MathF.Abs(MathF.Cos(phase));
        const float cx = 60, groundY = 112;

        using var shadow = ArtShapes.Solid(new SKColor(0, 0, 0, 45));
        canvas.DrawOval(new SKRect(cx - 30 + stride * 2, groundY - 4, cx + 30 + stride * 2, groundY + 6), shadow);

        // Speed lines behind, sliding back as the frame advances.
        using var speed = ArtShapes.Stroke(ArtPalette.Slate.WithAlpha(110), 4);
        for (int i = 0; i < 3; i++)
        {
            // The offset wraps at 22 and so repeats every 11 frames. The middle line runs half a
            // cycle apart from the outer two. As offset grows from 0 to 20 a line moves from
            // 16..30 to -4..20, stretching as it goes.
            float offset = (frame * 4 + i * 11) % 22;
            float y = 58 + i * 14 + bob;
            canvas.DrawLine(16 - offset, y, 30 - offset * 0.5f, y, speed);
        }

        float hipY = 86 + bob;
        // Legs are drawn before the body, which hides the hips.
        DrawLeg(canvas, cx - 4, hipY, -stride, groundY);
        DrawLeg(canvas, cx + 6, hipY, stride, groundY);

        var body = ArtShapes.Oval(new SKRect(cx - 30, 46 + bob, cx + 28, 96 + bob));
        var head = ArtShapes.Circle(cx + 20, 38 + bob, 20);
        var tail = ArtShapes.Rounded(ArtShapes.Polygon(new(cx - 26, 62 + bob), new(cx - 42, 52 + bob), new(cx - 34, 72 + bob)), 4);
        using var chick = ArtShapes.Union(ArtShapes.Union(body, head), tail);
        ArtShapes.Sticker(canvas, chick, Yellow, YellowDark, ArtPalette.OrangeDark, 3.5f);

        using var beak = ArtShapes.Rounded(ArtShapes.Polygon(new(cx + 36, 34 + bob), new(cx + 52, 41 + bob), new(cx + 36, 47 + bob)), 2);
        using var beakFill = ArtShapes.Vertical(ArtPalette.OrangeLight, Leg, 34 + bob, 47 + bob);
        ArtShapes.FillOutlined(canvas, beak, beakFill, ArtPalette.OrangeDark, 2.5f);
        ArtShapes.Eye(canvas, cx + 26, 33 + bob, 4.5f);
        using var blush = ArtShapes.Solid(new SKColor(0xFF, 0x8A, 0x80, 110));
        canvas.DrawOval(new SKRect(cx + 16, 42 + bob, cx + 28, 49 + bob), blush);

        // The wing flaps against the legs.
        canvas.Save();
        // Turning about the shoulder has to be undone by the Restore below, or later drawing on
        // this canvas would tilt too.
        canvas.RotateDegrees(-25 * stride, cx - 6, 66 + bob);
        using var wing = ArtShapes.Oval(new SKRect(cx - 22, 60 + bob, cx + 6, 80 + bob));
        using var wingFill = ArtShapes.Vertical(Yellow, YellowDark, 60 + bob, 80 + bob);
        ArtShapes.FillOutlined(canvas, wing, wingFill, ArtPalette.OrangeDark, 3f);
        canvas.Restore();
    }

    private static void DrawLeg(SKCanvas canvas, float hipX, float hipY, float swing, float groundY)
    {
        // The angle is in radians from straight down, at most 0.8 either way.
        float angle = swing * 0.8f;
        // The length follows the hip, so an upright leg always ends 4 above groundY. With the hip
        // at 79 and full swing, length is 29 and the foot lifts to about 99.
        float length = groundY - hipY - 4;
        float footX = hipX + MathF.Sin(angle) * length;
        float footY = hipY + MathF.Cos(angle) * length;
        using var leg = ArtShapes.Stroke(Leg, 5);
        canvas.DrawLine(hipX, hipY, footX, footY, leg);
        canvas.DrawLine(footX, footY, footX + 9, footY + 1, leg);
        canvas.DrawLine(footX, footY, footX + 6, footY - 4, leg);
    }
}
