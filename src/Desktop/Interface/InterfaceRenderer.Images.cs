using System.Numerics;
using Barnrunner.Platform;
using Raylib_cs;

namespace Barnrunner.Desktop;

public sealed partial class InterfaceRenderer
{
    /// <summary>Corner radius of plain rectangles, in canvas units.</summary>
    private const float PlainRadius = 12f;

    private void DrawImage(UiImage image, CanvasRect rect, float scale)
    {
        var color = image.Color;
        var sprite = image.Shown;
        string? name = sprite?.Name;
        float highlight = 0f;
        var button = ButtonOf(image);
        if (button != null)
        {
            var look = ButtonStyle.For(ButtonStyle.StateOf(button));
            if (name == ButtonStyle.SwappedSprite && look.Swap != null)
            {
                name = look.Swap;
            }
            else
            {
                color = look.Apply(color);
                highlight = look.Highlight;
            }
        }
        if (color.A <= 0f) return;

        if (sprite == null || name == null)
        {
            // A backdrop as tall as the canvas is square: rounded corners would show the frame beneath at the window's corners.
            float radius = rect.Height >= InterfaceSystem.CanvasHeight ? 0f : PlainRadius * scale;
            DrawRounded(rect, radius, ToRaylib(color));
            if (highlight > 0f) DrawRounded(rect, radius, Glow(highlight));
            return;
        }
        float aspect = sprite.Height > 0 ? (float)sprite.Width / sprite.Height : 1f;
        DrawSprite(name, aspect, rect, SpriteTextures.Premultiplied(color), image.PreserveAspect, scale);
        if (highlight > 0f) DrawSprite(name, aspect, rect, Glow(highlight), image.PreserveAspect, scale);
    }

    /// <summary>The button this image shows, on the same object or its parent.</summary>
    private static Button? ButtonOf(UiImage image)
    {
        var own = image.Object.GetComponent<Button>();
        if (own != null && own.Image == image) return own;
        var parent = image.Object.Parent?.GetComponent<Button>();
        return parent != null && parent.Image == image ? parent : null;
    }

    /// <summary>
    /// Light to add on top, as a premultiplied tint: zero alpha adds the colour without darkening
    /// what is below.
    /// </summary>
    private static Color Glow(float amount)
    {
        byte b = ColorBytes.From(amount);
        return new Color(b, b, b, (byte)0);
    }

    private void DrawSprite(string name, float aspect, CanvasRect rect, Color tint, bool preserveAspect, float scale)
    {
        var texture = sprites.Get(name);
        if (preserveAspect && aspect > 0f)
        {
            float w = rect.Width, h = rect.Height;
            if (w / h > aspect) w = h * aspect; else h = w / aspect;
            rect = new CanvasRect(rect.X + (rect.Width - w) / 2, rect.Y + (rect.Height - h) / 2, w, h);
        }
        var dest = ToPixels(rect);
        if (!preserveAspect && SpriteSlices.TryGet(name, out var borders) && !sprites.IsFallback(texture))
            DrawSliced(texture, dest, borders, pixelsPerUnit * scale, tint);
        else
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), dest, Vector2.Zero, 0f, tint);
    }

    /// <summary>
    /// Nine pieces: corners keep their shape (at the canvas's pixel scale, shrunk evenly when the
    /// rectangle is smaller than two borders), edges and middle stretch.
    /// </summary>
    private static void DrawSliced(Texture2D texture, Rectangle dest, SpriteSlices.Borders b, float pixelsPerSpritePixel, Color tint)
    {
        float fit = pixelsPerSpritePixel;
        if ((b.Left + b.Right) * fit > dest.Width) fit = dest.Width / (b.Left + b.Right);
        if ((b.Top + b.Bottom) * fit > dest.Height) fit = dest.Height / (b.Top + b.Bottom);

        Span<float> sx = [0, b.Left, texture.Width - b.Right, texture.Width];
        Span<float> sy = [0, b.Top, texture.Height - b.Bottom, texture.Height];
        Span<float> dx = stackalloc float[4];
        Span<float> dy = stackalloc float[4];
        SliceEdges.Fill(dest.X, dest.Width, b.Left, b.Right, fit, dx);
        SliceEdges.Fill(dest.Y, dest.Height, b.Top, b.Bottom, fit, dy);
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                float sw = sx[col + 1] - sx[col], sh = sy[row + 1] - sy[row];
                float dw = dx[col + 1] - dx[col], dh = dy[row + 1] - dy[row];
                if (sw <= 0 || sh <= 0 || dw <= 0 || dh <= 0) continue;
                Raylib.DrawTexturePro(texture, new Rectangle(sx[col], sy[row], sw, sh),
                    new Rectangle(dx[col], dy[row], dw, dh), Vector2.Zero, 0f, tint);
            }
        }
    }

    /// <summary>A rounded rectangle; <paramref name="radius"/> in canvas units.</summary>
    private void DrawRounded(CanvasRect rect, float radius, Color premultiplied)
    {
        var px = ToPixels(rect);
        Raylib.DrawRectangleRounded(px, Roundness(px, radius * pixelsPerUnit), Segments, premultiplied);
    }

    private void DrawRoundedEdge(CanvasRect rect, float radius, float thickness, Rgba color)
    {
        var px = ToPixels(rect);
        Raylib.DrawRectangleRoundedLinesEx(px, Roundness(px, radius * pixelsPerUnit), Segments, thickness * pixelsPerUnit, ToRaylib(color));
    }

    private const int Segments = 8;

    /// <summary>raylib's roundness: the corner radius as a share of half the shorter side.</summary>
    private static float Roundness(Rectangle px, float radiusPx)
    {
        float shorter = MathF.Min(px.Width, px.Height);
        return shorter <= 0 ? 0f : Math.Clamp(2f * radiusPx / shorter, 0f, 1f);
    }

    private static Color ToRaylib(Rgba c) => SpriteTextures.Premultiplied(c);
}
