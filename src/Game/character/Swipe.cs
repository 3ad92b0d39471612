using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// Turns a drag of the first finger, or of mouse button 0, into one-frame reports of a swipe up or
/// down. A drag counts once it is longer than 125 pixels, while the finger is still down; a more
/// horizontal than vertical drag ends the gesture without a report (the course has one lane).
/// Desktop keys add reports of their own without touching the gesture.
/// </summary>
public sealed class Swipe : Component
{
    /// <summary>Drag length in pixels that a swipe must exceed; deliberately not scaled by screen size.</summary>
    private const float Threshold = 125f;

    private bool swipeUp;
    private bool swipeDown;
    private bool isDraging;
    private Vector2 startTouch;
    private Vector2 swipeDelta;
    private ControlBindings? controls;

    /// <summary>A swipe up was recognised in the last detector update.</summary>
    public bool SwipeUp => swipeUp;

    /// <summary>A swipe down was recognised in the last detector update.</summary>
    public bool SwipeDown => swipeDown;

    /// <summary>The current drag in pixels; (0, 0) when no press is followed.</summary>
    public Vector2 SwipeDelta => swipeDelta;

    protected override void OnUpdate()
    {
        swipeUp = false;
        swipeDown = false;

        if (Input.MouseDown)
        {
            isDraging = true;
            startTouch = Input.MousePosition;
        }
        else if (Input.MouseUp)
        {
            isDraging = false;
            Reset();
        }

        // Handled after the mouse so that a touch beginning in the same frame wins.
        var touches = Input.Touches;
        if (touches.Count > 0)
        {
            var first = touches[0];
            if (first.Phase == TouchPhase.Began)
            {
                isDraging = true;
                startTouch = first.Position;
            }
            else if (first.Phase is TouchPhase.Ended or TouchPhase.Cancelled)
            {
                isDraging = false;
                Reset();
            }
        }

        swipeDelta = Vector2.Zero;
        if (isDraging)
        {
            if (touches.Count > 0) swipeDelta = touches[0].Position - startTouch;
            else if (Input.MouseHeld) swipeDelta = Input.MousePosition - startTouch;
        }

        if (swipeDelta.Length() > Threshold)
        {
            // A horizontal drag ends the gesture too, without a report.
            if (MathF.Abs(swipeDelta.X) <= MathF.Abs(swipeDelta.Y))
            {
                if (swipeDelta.Y < 0) swipeDown = true;
                else swipeUp = true;
            }
            isDraging = false;
            Reset();
        }

        ReadKeys();
    }

    /// <summary>Desktop keys and gamepad, as the player bound them: one report per press, only in a frame the gesture left without one.</summary>
    private void ReadKeys()
    {
        if (swipeUp || swipeDown) return;
        var input = Input;
        controls ??= ControlBindings.Of(Engine);
        if (controls.Pressed(input, ControlAction.Jump)) swipeUp = true;
        else if (controls.Pressed(input, ControlAction.Slide)) swipeDown = true;
    }

    internal void Reset()
    {
        startTouch = Vector2.Zero;
        swipeDelta = Vector2.Zero;
    }
}
