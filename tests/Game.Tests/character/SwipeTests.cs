/*
 * Feeds simulated mouse, touch and key input to a Swipe component and checks its direction flags
 * and drag vector. The Mouse and Touches helpers set the input and run one frame, so each call is
 * one update, and a gesture takes a press call followed by at least one move call. The flags hold
 * for a single update, so they must be read before the next frame is run.
 */
using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.character;

public sealed class SwipeTests
{
    private static readonly Vector2 Start = new(400, 300);
    private readonly Engine engine = new();
    private readonly Swipe swipe;

    public SwipeTests()
    {
        swipe = engine.CreateObject("swipe").AddComponent<Swipe>();
        engine.RunFrame(1 / 60f);
    }

    private void Mouse(Vector2 at, bool held)
    {
        engine.Input.SetMouse(at, held);
        engine.RunFrame(1 / 60f);
    }

    private void Touches(params Touch[] touches)
    {
        engine.Input.SetTouches(touches);
        engine.RunFrame(1 / 60f);
    }

    private (bool Up, bool Down) Flags => (swipe.SwipeUp, swipe.SwipeDown);

    /// <summary>
    /// The drag must be longer than 125, not equal to it. Diagonals use the full length: (100, 100)
    /// is about 141 and counts as vertical on the tie, while (-100, 99) is mostly horizontal and
    /// reports nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 125, false, false)]
    [InlineData(0, 126, true, false)]
    [InlineData(0, -126, false, true)]
    [InlineData(100, 100, true, false)]
    [InlineData(-100, -100, false, true)]
    [InlineData(130, 0, false, false)]
    [InlineData(-100, 99, false, false)]
    public void Swipe_ReportsDirection_WhenMouseDragPassesThreshold(float dx, float dy, bool up, bool down)
    {
        Mouse(Start, true);
        Mouse(Start + new Vector2(dx, dy), true);

        Assert.Equal((up, down), Flags);
    }

    [Fact]
    public void Swipe_ReportsUpWhileFingerStillDown_WhenTouchDragPasses125()
    {
        Touches(new Touch(1, TouchPhase.Began, Start));
        Touches(new Touch(1, TouchPhase.Moved, Start + new Vector2(0, 125)));
        Assert.Equal((false, false), Flags);

        Touches(new Touch(1, TouchPhase.Moved, Start + new Vector2(0, 126)));
        Assert.Equal((true, false), Flags);
    }

    [Fact]
    public void Swipe_ReportsOnceAndClearsNextUpdate_WhenFingerHeldAfterSwipe()
    {
        Mouse(Start, true);
        Mouse(Start + new Vector2(0, 200), true);
        Assert.True(swipe.SwipeUp);

        // The button is still held, so the gesture stays finished: moving another 200 upwards
        // neither reports again nor builds up a new delta.
        Mouse(Start + new Vector2(0, 200), true);
        Mouse(Start + new Vector2(0, 400), true);

        Assert.Equal((false, false), Flags);
        Assert.Equal(Vector2.Zero, swipe.SwipeDelta);
    }

    [Fact]
    public void Swipe_ReportsNothingUntilNewPress_WhenHorizontalDragEndedGesture()
    {
        Mouse(Start, true);
        Mouse(Start + new Vector2(200, 0), true);
        // Now the drag from Start is mainly vertical, but the sideways move of 200 already ended
        // the gesture. Only the release and new press below start another.
        Mouse(Start + new Vector2(200, 400), true);
        Assert.Equal((false, false), Flags);

        Mouse(Start + new Vector2(200, 400), false);
        Mouse(Start, true);
        Mouse(Start + new Vector2(0, 200), true);
        Assert.Equal((true, false), Flags);
    }

    [Fact]
    public void Swipe_ResetsDrag_WhenReleasedBeforeThreshold()
    {
        Mouse(Start, true);
        Mouse(Start + new Vector2(0, 100), true);
        Assert.Equal(new Vector2(0, 100), swipe.SwipeDelta);

        Mouse(Start + new Vector2(0, 100), false);

        Assert.Equal((false, false), Flags);
        Assert.Equal(Vector2.Zero, swipe.SwipeDelta);
    }

    [Fact]
    public void Swipe_MeasuresFirstTouchOnly_WhenTwoFingersDown()
    {
        Touches(new Touch(1, TouchPhase.Began, Start), new Touch(2, TouchPhase.Began, Start));
        // The second finger moves 300, enough for a swipe if it counted; the delta of 50 shows
        // that only the first is followed.
        Touches(new Touch(1, TouchPhase.Moved, Start + new Vector2(0, 50)), new Touch(2, TouchPhase.Moved, Start + new Vector2(0, 300)));

        Assert.Equal((false, false), Flags);
        Assert.Equal(new Vector2(0, 50), swipe.SwipeDelta);
    }

    [Fact]
    public void Swipe_MeasuresFromTouch_WhenTouchAndMouseBeginInSameFrame()
    {
        // The mouse goes down at the origin. Measured from there, the touch's final position would
        // give (400, 360) instead of (0, 60).
        engine.Input.SetMouse(Vector2.Zero, true);
        Touches(new Touch(1, TouchPhase.Began, Start));
        Touches(new Touch(1, TouchPhase.Moved, Start + new Vector2(0, 60)));

        Assert.Equal((false, false), Flags);
        Assert.Equal(new Vector2(0, 60), swipe.SwipeDelta);
    }

    [Theory]
    [InlineData(Key.Up, true)]
    [InlineData(Key.W, true)]
    [InlineData(Key.Space, true)]
    [InlineData(Key.GamepadA, true)]
    [InlineData(Key.GamepadUp, true)]
    [InlineData(Key.Down, false)]
    [InlineData(Key.S, false)]
    [InlineData(Key.GamepadDown, false)]
    public void Swipe_ReportsOneFrame_WhenDesktopKeyPressed(Key key, bool up)
    {
        // The key is not released before the second frame, so the cleared flags show that a press
        // counts once and holding does not repeat it.
        engine.Input.SetKey(key, true);
        engine.RunFrame(1 / 60f);
        Assert.Equal((up, !up), Flags);

        engine.RunFrame(1 / 60f);
        Assert.Equal((false, false), Flags);
    }

    [Fact]
    public void Swipe_KeepsGesture_WhenKeyPressedMidDrag()
    {
        Mouse(Start, true);
        engine.Input.SetKey(Key.Down, true);
        Mouse(Start + new Vector2(0, 60), true);
        Assert.Equal((false, true), Flags);

        // The key reported down without moving the drag's origin. From Start this is 130, past the
        // threshold; from the previous position it would be only 70.
        Mouse(Start + new Vector2(0, 130), true);

        Assert.Equal((true, false), Flags);
    }
}
