using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// A row of round buttons growing from one corner of the screen, each new one beside the last. The
/// buttons hang under a holder made with the row, so one added after a dialog was built still lies
/// under that dialog, as the row itself does.
/// </summary>
public sealed class ButtonRow
{
    public const float Side = 84f;
    public const float Gap = 16f;

    private readonly UiFactory ui;
    private readonly SceneObject parent;
    private readonly Vector2 anchor;
    private readonly Vector2 first;
    private readonly float step;
    private int count;

    /// <param name="towardsLeft">True when the row grows leftwards from a right-hand corner.</param>
    public ButtonRow(UiFactory ui, SceneObject parent, Vector2 anchor, Vector2 first, bool towardsLeft)
    {
        this.ui = ui;
        this.parent = ui.Fill(parent, "ButtonRow");
        this.anchor = anchor;
        this.first = first;
        step = (towardsLeft ? -1f : 1f) * (Side + Gap);
    }

    /// <summary>How far the row reaches from its corner, in canvas units: the margin and its buttons with the gaps between.</summary>
    public float Reach => MathF.Abs(first.X) + count * (Side + Gap) - (count > 0 ? Gap : 0f);

    /// <summary>Adds a round button showing <paramref name="icon"/> after the ones already there.</summary>
    public Button Add(string name, string icon, Action onClick, params Key[] shortcuts) =>
        ui.Button(parent, name, anchor, first + new Vector2(step * count++, 0), new Vector2(Side, Side), onClick, ButtonOptions.Round(icon, shortcuts));
}
