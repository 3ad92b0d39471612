using System.Globalization;
using SkiaSharp;
using Topten.RichTextKit;

namespace Barnrunner.Desktop;

/// <summary>
/// Turns label markup (&lt;b&gt;, &lt;color=#RRGGBB&gt; or #RRGGBBAA, &lt;size=N&gt; in canvas units, each
/// closed by its &lt;/tag&gt;) into RichTextKit style runs. Anything else in angle brackets stays as text.
/// The tag stacks are kept and the styles come from <see cref="TextStyles"/>, so a changing text
/// adds no garbage.
/// </summary>
public sealed class TextMarkup
{
    private readonly TextStyles styles;
    private readonly Stack<bool> bold = new();
    private readonly Stack<SKColor> colors = new();
    private readonly Stack<float> sizes = new();

    public TextMarkup(TextStyles styles) => this.styles = styles;

    /// <summary>Adds <paramref name="text"/> to the block, styled from <paramref name="baseStyle"/>.</summary>
    /// <param name="pixelsPerUnit">Pixels per canvas unit, for &lt;size=N&gt;.</param>
    public void AddTo(TextBlock block, string text, Style baseStyle, bool rich, float pixelsPerUnit)
    {
        if (!rich || text.IndexOf('<') < 0)
        {
            block.AddText(text, baseStyle);
            return;
        }

        bold.Clear();
        colors.Clear();
        sizes.Clear();
        var style = baseStyle;
        int runStart = 0;
        int i = 0;
        while (i < text.Length)
        {
            int close = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close < 0 || !TryApply(text.AsSpan(i + 1, close - i - 1), pixelsPerUnit))
            {
                i++;
                continue;
            }
            if (i > runStart) block.AddText(text.AsSpan(runStart, i - runStart), style);
            style = Current(baseStyle);
            i = close + 1;
            runStart = i;
        }
        if (runStart < text.Length) block.AddText(text.AsSpan(runStart), style);
    }

    private bool TryApply(ReadOnlySpan<char> tag, float pixelsPerUnit)
    {
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) { bold.Push(true); return true; }
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase)) return bold.TryPop(out _);
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase)) return colors.TryPop(out _);
        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase)) return sizes.TryPop(out _);
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            if (!TryParseHex(tag[6..].Trim('"'), out var color)) return false;
            colors.Push(color);
            return true;
        }
        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            if (!float.TryParse(tag[5..].Trim('"'), NumberStyles.Float, CultureInfo.InvariantCulture, out float size) || size <= 0)
                return false;
            sizes.Push(size * pixelsPerUnit);
            return true;
        }
        return false;
    }

    private Style Current(Style baseStyle)
    {
        if (bold.Count == 0 && colors.Count == 0 && sizes.Count == 0) return baseStyle;
        return styles.Modify(baseStyle,
            fontSize: sizes.Count > 0 ? sizes.Peek() : null,
            fontWeight: bold.Count > 0 ? 700 : null,
            color: colors.Count > 0 ? colors.Peek() : null);
    }

    /// <summary>Reads #RRGGBB or #RRGGBBAA.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> s, out SKColor color)
    {
        color = default;
        if (s.Length < 1 || s[0] != '#') return false;
        s = s[1..];
        if ((s.Length != 6 && s.Length != 8) ||
            !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
            return false;
        if (s.Length == 6) v = (v << 8) | 0xFF;
        color = new SKColor((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }
}
