using SkiaSharp;

namespace Barnrunner.Desktop;

/// <summary>Paths and paint helpers every sprite family builds on: gradients, outlines, shadows, gloss.</summary>
internal static class ArtShapes
{
    /// <summary>A star with <paramref name="points"/> tips, the first pointing at <paramref name="rotation"/> degrees.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotation = -90f)
    {
        var path = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            float radius = i % 2 == 0 ? outer : inner;
            float angle = (rotation + i * 180f / points) * MathF.PI / 180f;
            var point = new SKPoint(cx + radius * MathF.Cos(angle), cy + radius * MathF.Sin(angle));
            if (i == 0)
                path.MoveTo(point);
            else
                path.LineTo(point);
        }
        path.Close();
        return path;
    }

    /// <summary><paramref name="source"/> with its corners rounded, so shapes look soft.</summary>
    public static SKPath Rounded(SKPath source, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var result = new SKPath();
        paint.GetFillPath(source, result);
        source.Dispose();
        return result;
    }

    /// <summary>The area a stroke of <paramref name="width"/> along <paramref name="source"/> covers.</summary>
    public static SKPath Stroked(SKPath source, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var paint = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = cap,
            StrokeJoin = SKStrokeJoin.Round,
        };
        var result = new SKPath();
        paint.GetFillPath(source, result);
        source.Dispose();
        return result;
    }

    /// <summary>Joins two areas into one, disposing both inputs.</summary>
    public static SKPath Union(SKPath a, SKPath b) => Combine(a, b, SKPathOp.Union);

    /// <summary>Cuts <paramref name="b"/> out of <paramref name="a"/>, disposing both inputs.</summary>
    public static SKPath Cut(SKPath a, SKPath b) => Combine(a, b, SKPathOp.Difference);

    public static SKPath Circle(float cx, float cy, float r)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, r);
        return path;
    }

    public static SKPath Oval(SKRect rect)
    {
        var path = new SKPath();
        path.AddOval(rect);
        return path;
    }

    public static SKPath RoundRect(SKRect rect, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(rect, radius, radius);
        return path;
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var path = new SKPath();
        path.AddPoly(points, close: true);
        return path;
    }

    /// <summary>A fill paint with a vertical gradient from <paramref name="top"/> at y0 to <paramref name="bottom"/> at y1.</summary>
    public static SKPaint Vertical(SKColor top, SKColor bottom, float y0, float y1) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), [top, bottom], null, SKShaderTileMode.Clamp),
    };

    /// <summary>A fill paint with a radial gradient from <paramref name="inner"/> to <paramref name="outer"/>.</summary>
    public static SKPaint Radial(SKColor inner, SKColor outer, float cx, float cy, float radius) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius, [inner, outer], null, SKShaderTileMode.Clamp),
    };

    public static SKPaint Solid(SKColor color) => new() { IsAntialias = true, Color = color };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Color = color,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A soft blurred copy of <paramref name="path"/> under where it will be drawn.</summary>
    public static void DropShadow(SKCanvas canvas, SKPath path, float dy, float blur, SKColor? color = null)
    {
        using var paint = Solid(color ?? ArtPalette.Shadow);
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        paint.MaskFilter = filter;
        canvas.Save();
        canvas.Translate(0, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>Fills <paramref name="path"/> and rims it with a line of <paramref name="width"/>.</summary>
    public static void FillOutlined(SKCanvas canvas, SKPath path, SKPaint fill, SKColor outline, float width)
    {
        canvas.DrawPath(path, fill);
        using var stroke = Stroke(outline, width);
        canvas.DrawPath(path, stroke);
    }

    /// <summary>A white sheen over the upper part of <paramref name="path"/>, fading downwards.</summary>
    public static void Gloss(SKCanvas canvas, SKPath path, float top, float bottom, byte alpha = 110)
    {
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        using var paint = Vertical(SKColors.White.WithAlpha(alpha), SKColors.White.WithAlpha(0), top, bottom);
        var bounds = path.Bounds;
        canvas.DrawRect(new SKRect(bounds.Left, top, bounds.Right, bottom), paint);
        canvas.Restore();
    }

    /// <summary>The usual sticker look: shadow, gradient fill, outline and a sheen.</summary>
    public static void Sticker(SKCanvas canvas, SKPath path, SKColor light, SKColor dark, SKColor outline, float outlineWidth)
    {
        var b = path.Bounds;
        DropShadow(canvas, path, b.Height * 0.05f + 1f, 2.5f);
        using var fill = Vertical(light, dark, b.Top, b.Bottom);
        FillOutlined(canvas, path, fill, outline, outlineWidth);
        Gloss(canvas, path, b.Top, b.MidY, 90);
    }

    /// <summary>A cartoon eye: dark pupil with a white glint.</summary>
    public static void Eye(SKCanvas canvas, float x, float y, float r)
    {
        using var dark = ArtShapes.Solid(new SKColor(0x2A, 0x1A, 0x10));
        canvas.DrawCircle(x, y, r, dark);
        using var glint = ArtShapes.Solid(SKColors.White);
        canvas.DrawCircle(x + r * 0.35f, y - r * 0.35f, r * 0.38f, glint);
    }

    private static SKPath Combine(SKPath a, SKPath b, SKPathOp op)
    {
        var result = a.Op(b, op) ?? new SKPath(a);
        a.Dispose();
        b.Dispose();
        return result;
    }
}
