/*
 * Draws sliders, scroll bars, drop-downs and the focus ring from rectangles in canvas units, where
 * y points up. DrawWidgets calls in here after the object's images, and Draw must already have set
 * the frame's pixel scale and target height, which ToPixels uses. An open drop-down only leaves
 * itself in openList; EndCanvas draws its rows once the rest of the canvas is done.
 */
using System.Numerics;
using Barnrunner.Content;
using Barnrunner.Platform;
using Raylib_cs;

namespace Barnrunner.Desktop;

public sealed partial class InterfaceRenderer
{
    /// <summary>Opacity of controls that cannot be used.</summary>
    private const float DisabledAlpha = 0.5f;

    private void DrawSlider(Slider slider, CanvasRect rect, float scale)
    {
        float alpha = slider.Interactable ? 1f : DisabledAlpha;
        var px = ToPixels(rect);
        // A radius, not a width: on a slider 40 pixels high it is 18, and 20 while dragged, which
        // fills the height.
        float knob = px.Height * (slider.IsDragged ? 0.5f : 0.45f);
        float trackHeight = MathF.Max(4f, px.Height * 0.32f);
        float cy = px.Y + px.Height / 2;
        var track = new Rectangle(px.X, cy - trackHeight / 2, px.Width, trackHeight);
        Raylib.DrawRectangleRounded(track, 1f, Segments, Faded(InterfaceColors.Track, alpha));

        // The knob's centre sits where input puts the value: the same share of the rectangle.
        float knobX = px.X + px.Width * Math.Clamp(slider.NormalizedValue, 0f, 1f);
        // The fill ends under the knob's centre, so the knob, drawn later, hides its end. At the
        // lowest value the width is 0 and nothing is drawn.
        var fill = new Rectangle(px.X, track.Y, knobX - px.X, trackHeight);
        if (fill.Width > 0) Raylib.DrawRectangleRounded(fill, 1f, Segments, Faded(InterfaceColors.Fill, alpha));

        var centre = new Vector2(knobX, cy);
        // In pixels, since the circles bypass ToPixels: at scale 1 on a 1080-pixel target it is 3
        // * 1.5 = 4.5.
        float edge = MathF.Max(1.5f, 3f * scale * pixelsPerUnit);
        Raylib.DrawCircleV(centre, knob, Faded(InterfaceColors.BoxEdge, alpha));
        Raylib.DrawCircleV(centre, knob - edge, Faded(slider.IsDragged ? InterfaceColors.Box : InterfaceColors.Knob, alpha));
    }

    private void DrawScrollBar(ScrollBar bar, CanvasRect rect)
    {
        float alpha = bar.Interactable ? 1f : DisabledAlpha;
        Raylib.DrawRectangleRounded(ToPixels(rect), 1f, Segments, Faded(InterfaceColors.Track, alpha));
        var handle = ToPixels(bar.HandleRect(rect));
        Raylib.DrawRectangleRounded(handle, 1f, Segments, Faded(bar.IsDragged ? InterfaceColors.Box : InterfaceColors.Handle, alpha));
    }

    private void DrawDropdown(Dropdown dropdown, CanvasRect rect, float scale)
    {
        float alpha = dropdown.Interactable ? 1f : DisabledAlpha;
        // An image on the same object has already been drawn as the background; a box here would
        // cover it.
        if (dropdown.Object.GetComponent<UiImage>() == null) DrawBox(rect, scale, alpha);
        if (dropdown.Options.Count > 0)
            DrawOption(dropdown, dropdown.Value, CaptionArea(rect, scale), rect.Height / scale, scale, alpha);
        DrawChevron(rect, scale, dropdown.IsOpen, alpha);
        if (dropdown.IsOpen && dropdown.Options.Count > 0)
        {
            // Drawn later, without the clip, so that neither later widgets nor a scroll area's
            // edge cut into the list. There is one slot per canvas: a second open drop-down
            // replaces the first.
            openList = dropdown;
            openListScale = scale;
        }
    }

    /// <summary>The option rows of an open drop-down, where input finds them; the current and the hovered one marked.</summary>
    private void DrawOpenList(Dropdown dropdown)
    {
        // At least 1, as DrawDropdown stores only lists with options; rows 0 and count - 1
        // therefore exist.
        int count = dropdown.Options.Count;
        float scale = openListScale;
        var first = dropdown.OptionRect(0);
        var last = dropdown.OptionRect(count - 1);
        // Taking the extremes of both end rows makes the box fit whether the rows run downwards or
        // upwards.
        float bottom = MathF.Min(first.Y, last.Y);
        float top = MathF.Max(first.Y + first.Height, last.Y + last.Height);
        DrawBox(new CanvasRect(first.X, bottom, first.Width, top - bottom), scale, 1f);
        for (int i = 0; i < count; i++)
        {
            var row = dropdown.OptionRect(i);
            if (i == dropdown.Value || i == dropdown.HoveredOption)
            {
                // The current option's mark wins when it is hovered too.
                var mark = i == dropdown.Value ? InterfaceColors.Chosen : InterfaceColors.Hovered;
                DrawRounded(Inset(row, 4f * scale), PlainRadius * scale, ToRaylib(mark));
            }
            DrawOption(dropdown, i, CaptionArea(row, scale), row.Height / scale, scale, 1f);
        }
    }

    private void DrawBox(CanvasRect rect, float scale, float alpha)
    {
        DrawRounded(rect, PlainRadius * scale, Faded(InterfaceColors.Box, alpha));
        // WithAlpha replaces the alpha where Faded multiplies it; both agree here only because
        // BoxEdge is opaque.
        DrawRoundedEdge(rect, PlainRadius * scale, 2f * scale, InterfaceColors.BoxEdge.WithAlpha(alpha));
    }

    /// <summary>
    /// The row height comes in without the scale because DrawText applies it: a row 60 high at
    /// scale 1.5 gives 40, font size 20, drawn 30 high.
    /// </summary>
    private void DrawOption(Dropdown dropdown, int index, CanvasRect area, float rowHeight, float scale, float alpha) =>
        DrawText(dropdown.Options[index], dropdown.RichText, area, rowHeight * 0.5f, InterfaceColors.Text.WithAlpha(alpha),
            bold: false, TextAlign.Left, Rgba.Clear, scale);

    /// <summary>Where an option's text goes: the row less its padding and the chevron's room.</summary>
    private static CanvasRect CaptionArea(CanvasRect row, float scale)
    {
        // A 200 by 40 row at scale 1 leaves 200 - 14 - 40 = 146 for the text.
        float pad = 14f * scale;
        return new CanvasRect(row.X + pad, row.Y, MathF.Max(1f, row.Width - pad - row.Height), row.Height);
    }

    /// <summary>A small chevron at the box's right end, pointing down when closed and up when open.</summary>
    private void DrawChevron(CanvasRect rect, float scale, bool open, float alpha)
    {
        float size = rect.Height * 0.14f;
        var centre = new Vector2(rect.X + rect.Width - rect.Height * 0.5f, rect.Y + rect.Height / 2);
        // Positive is up in canvas units, so a closed list's negative tip puts the point below the
        // arms.
        float tip = open ? size : -size;
        var left = ToPixels(centre + new Vector2(-size * 1.4f, -tip / 2));
        var point = ToPixels(centre + new Vector2(0, tip / 2));
        var right = ToPixels(centre + new Vector2(size * 1.4f, -tip / 2));
        float thick = MathF.Max(1.5f, 3f * scale * pixelsPerUnit);
        var color = Faded(InterfaceColors.Text, alpha);
        Raylib.DrawLineEx(left, point, thick, color);
        Raylib.DrawLineEx(point, right, thick, color);
    }

    /// <summary>
    /// The ring round the control that holds the keyboard or gamepad focus: a dark band with a bright
    /// one inside, so that it shows on the cream panels and on the sky alike; round buttons get a round ring.
    /// </summary>
    private void DrawFocusRing(Component focus, CanvasRect rect, float scale)
    {
        // A button without an image or sprite fails the pattern and gets the rounded-rectangle
        // ring.
        bool round = focus is Button { Image.Sprite.Name: SpriteCatalog.ButtonRound };
        // A negative inset grows the rectangle; the radii below grow by the same 9 and 5 to keep
        // the corners parallel.
        var outer = Inset(rect, -9f * scale);
        var inner = Inset(rect, -5f * scale);
        // More than half the shorter side, which Roundness clamps to 1, a full round.
        float outerRadius = round ? MathF.Max(outer.Width, outer.Height) : (PlainRadius + 9f) * scale;
        float innerRadius = round ? MathF.Max(inner.Width, inner.Height) : (PlainRadius + 5f) * scale;
        DrawRoundedEdge(outer, outerRadius, 5f * scale, InterfaceColors.FocusEdge);
        DrawRoundedEdge(inner, innerRadius, 4f * scale, InterfaceColors.Focus);
    }

    private static CanvasRect Inset(CanvasRect r, float by) =>
        new(r.X + by, r.Y + by, MathF.Max(0f, r.Width - 2 * by), MathF.Max(0f, r.Height - 2 * by));

    /// <summary>
    /// Keeps the colour's own transparency: Track at 0.35 on a disabled control becomes 0.175.
    /// </summary>
    private static Color Faded(Rgba c, float alpha) => ToRaylib(c.WithAlpha(c.A * alpha));
}
