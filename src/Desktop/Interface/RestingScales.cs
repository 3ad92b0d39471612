using System.Runtime.InteropServices;
using Barnrunner.Platform;

namespace Barnrunner.Desktop;

/// <summary>
/// The scale each label's text is laid out at: its own while it holds still, and while it grows or
/// shrinks (a counter's pop, a panel popping in) the scale it last held still at, its bitmap then
/// stretched to fit, so a moving label is not laid out and drawn anew every frame. A label first
/// seen takes full size as its resting scale until it holds still.
/// </summary>
public sealed class RestingScales
{
    /// <summary>Frames a label may go undrawn before it is forgotten.</summary>
    public const int ForgetFrames = 600;

    private struct State
    {
        public float Last, Rest;
        public long Seen;
    }

    private readonly Dictionary<TextWidget, State> states = new(ReferenceEqualityComparer.Instance);
    private long frame;

    public int Count => states.Count;

    /// <summary>The scale to lay <paramref name="label"/>'s text out at, drawn at <paramref name="scale"/> this frame.</summary>
    public float Of(TextWidget label, float scale)
    {
        ref var state = ref CollectionsMarshal.GetValueRefOrAddDefault(states, label, out bool known);
        if (!known) state = new State { Last = scale, Rest = 1f };
        else if (scale == state.Last) state.Rest = scale;
        state.Last = scale;
        state.Seen = frame;
        return state.Rest;
    }

    /// <summary>Ends a drawn frame: forgets labels no longer drawn.</summary>
    public void EndFrame()
    {
        if (++frame % ForgetFrames != 0) return;
        // Removing while enumerating is allowed and allocates nothing.
        foreach (var pair in states)
            if (frame - pair.Value.Seen > ForgetFrames) states.Remove(pair.Key);
    }
}
