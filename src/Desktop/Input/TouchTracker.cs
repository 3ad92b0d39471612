using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Desktop;

/// <summary>
/// Turns the fingers the device reports each frame (id and position) into touches with phases:
/// began for a new id, moved or stationary for a known one, ended for one that is gone.
/// </summary>
public sealed class TouchTracker
{
    public const int MaxTouches = 10;

    private readonly Touch[] previous = new Touch[MaxTouches];
    private readonly Touch[] current = new Touch[MaxTouches * 2];
    private int previousCount;

    /// <summary>Builds this frame's touches from the device points; the span is valid until the next call.</summary>
    public ReadOnlySpan<Touch> Update(ReadOnlySpan<int> ids, ReadOnlySpan<Vector2> positions)
    {
        int n = Math.Min(Math.Min(ids.Length, positions.Length), MaxTouches);
        int count = 0;
        for (int i = 0; i < n; i++)
        {
            var phase = TouchPhase.Began;
            for (int k = 0; k < previousCount; k++)
            {
                if (previous[k].Id != ids[i]) continue;
                phase = previous[k].Position == positions[i] ? TouchPhase.Stationary : TouchPhase.Moved;
                break;
            }
            current[count++] = new Touch(ids[i], phase, positions[i]);
        }
        int live = count;
        // Fingers that were down and are no longer reported end here, at their last position.
        for (int k = 0; k < previousCount; k++)
        {
            bool still = false;
            for (int i = 0; i < n; i++) still |= ids[i] == previous[k].Id;
            if (!still) current[count++] = previous[k] with { Phase = TouchPhase.Ended };
        }
        for (int i = 0; i < live; i++) previous[i] = current[i];
        previousCount = live;
        return current.AsSpan(0, count);
    }
}
