/*
 * Feeds the tracker the fingers seen in each frame and checks the phases it works out by comparing
 * them with the frame before. One tracker lives through a test, so the order of the Frame calls is
 * the finger's history.
 */
using System.Numerics;
using Barnrunner.Desktop;
using Barnrunner.Platform;

namespace Barnrunner.Desktop.Tests;

public class TouchTrackerTests
{
    private readonly TouchTracker tracker = new();

    private Touch[] Frame(params (int Id, float X, float Y)[] points)
    {
        var ids = points.Select(p => p.Id).ToArray();
        var positions = points.Select(p => new Vector2(p.X, p.Y)).ToArray();
        return tracker.Update(ids, positions).ToArray();
    }

    [Fact]
    public void Update_GivesBeganMovedStationaryEnded_AsAFingerGoesDownMovesRestsAndLifts()
    {
        Assert.Equal(TouchPhase.Began, Frame((7, 10, 10)).Single().Phase);
        Assert.Equal(TouchPhase.Moved, Frame((7, 10, 40)).Single().Phase);
        Assert.Equal(TouchPhase.Stationary, Frame((7, 10, 40)).Single().Phase);
        // An empty frame means the finger has lifted: it is reported once more, at its last
        // position, and is gone after that.
        var lifted = Frame().Single();
        Assert.Equal(new Touch(7, TouchPhase.Ended, new Vector2(10, 40)), lifted);
        Assert.Empty(Frame());
    }

    [Fact]
    public void Update_TracksFingersByTheirIds_WhenTheirOrderChanges()
    {
        Frame((1, 0, 0), (2, 50, 50));
        // Finger 2 moves from second place to first, so matching by position in the list would mix
        // it up with finger 1.
        var touches = Frame((2, 50, 60), (3, 90, 90));
        Assert.Equal(
            [(2, TouchPhase.Moved), (3, TouchPhase.Began), (1, TouchPhase.Ended)],
            touches.Select(t => (t.Id, t.Phase)).ToArray());
    }
}
