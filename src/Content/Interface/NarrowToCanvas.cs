using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// Narrows a centred panel, when the canvas is too narrow for it (16:10, 4:3, 5:4), to the canvas
/// less a margin each side, and the rectangles of <see cref="Along"/> (its scroll window) by the
/// same amount; what is anchored to its edges follows them. On a canvas wide enough every width
/// stays as built. It sits on the canvas, so a hidden panel is fitted before it first shows.
/// </summary>
public sealed class NarrowToCanvas : Component
{
    public const float Margin = 16f;

    public UiRect? Panel;
    public readonly List<UiRect> Along = [];

    private UiRect? rect;
    private float natural;
    private float[] alongNatural = [];
    private float fittedWidth = -1f;

    protected override void OnCreate()
    {
        rect = Panel;
        natural = rect?.Size.X ?? 0f;
        alongNatural = new float[Along.Count];
        for (int i = 0; i < Along.Count; i++) alongNatural[i] = Along[i].Size.X;
    }

    // Only a change of the canvas width does any work.
    protected override void OnUpdate()
    {
        float width = Engine.Interface.CanvasWidth;
        if (rect == null || width == fittedWidth) return;
        fittedWidth = width;
        float cut = MathF.Max(0f, natural - (width - 2 * Margin));
        rect.Size = rect.Size with { X = natural - cut };
        for (int i = 0; i < Along.Count; i++)
            Along[i].Size = Along[i].Size with { X = MathF.Max(0f, alongNatural[i] - cut) };
    }
}
