using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// Keeps a gold counter's number on its plate: past the figures the box holds at full size, the
/// font shrinks so that the whole number still fits its width.
/// </summary>
public sealed class CounterFit : Component
{
    /// <summary>A figure's width as a share of the font size, in the bold face, with a little room.</summary>
    public const float FigureWidth = 0.76f;

    public TextWidget? Counter;
    public float FullSize;

    /// <summary>The room the number has, in canvas units.</summary>
    public float Width;

    private int seen = -1;

    protected override void OnLateUpdate()
    {
        if (Counter == null || Counter.Version == seen) return;
        seen = Counter.Version;
        Counter.FontSize = SizeFor(Counter.Text.Length, FullSize, Width);
    }

    /// <summary>The font size at which <paramref name="figures"/> figures fill no more than <paramref name="width"/>.</summary>
    public static float SizeFor(int figures, float fullSize, float width) =>
        figures <= 0 ? fullSize : MathF.Min(fullSize, width / (figures * FigureWidth));
}
