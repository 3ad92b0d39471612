using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// Moves a centred rectangle sideways, when the canvas is too narrow, so that it and a card
/// placed beside it (<see cref="Beside"/>, a child reaching past its edge) stay on the canvas;
/// where both cannot, the pair is centred. On a canvas wide enough it stays where it was put.
/// </summary>
public sealed class KeepOnCanvas : Component
{
    public const float Margin = 16f;

    public UiRect? Beside;

    private UiRect? rect;
    private Vector2 home;
    private float fittedWidth = -1f;

    protected override void OnCreate()
    {
        rect = GetComponent<UiRect>();
        home = rect?.Position ?? Vector2.Zero;
    }

    // Only a change of the canvas width does any work.
    protected override void OnUpdate()
    {
        float width = Engine.Interface.CanvasWidth;
        if (rect == null || width == fittedWidth) return;
        fittedWidth = width;

        // The card's reach past the rectangle at full size, whatever scale an entrance has it at now.
        float left = 0f, right = 0f;
        if (Beside != null && Beside.IsActiveAndEnabled)
        {
            var own = rect.WorldRect;
            var card = Beside.WorldRect;
            float scale = Math.Max(0.01f, rect.WorldScale.X);
            left = Math.Max(0f, own.X - card.X) / scale;
            right = Math.Max(0f, card.X + card.Width - (own.X + own.Width)) / scale;
        }
        float half = rect.Size.X / 2;
        float from = width / 2 + home.X - half - left, to = width / 2 + home.X + half + right;
        float shift = 0f;
        if (to - from > width - 2 * Margin) shift = width / 2 - (from + to) / 2;
        else if (to > width - Margin) shift = width - Margin - to;
        else if (from < Margin) shift = Margin - from;
        rect.Position = home + new Vector2(shift, 0f);
    }
}
