namespace Barnrunner.Platform;

/// <summary>A clip: its length, loop flag, and events that call named operations at given times.</summary>
public sealed class AnimationClip
{
    private readonly List<AnimationEvent> events = new();

    public AnimationClip(string name, float length, bool loop)
    {
        Name = name;
        Length = length > 0 ? length : 0.0001f;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>
    /// Adds an event at <paramref name="time"/> seconds into the clip that calls the public
    /// parameterless operation <paramref name="operation"/>. Events at the same time fire in the
    /// order they were added. Add events before a controller runs the clip; it binds them at its start.
    /// </summary>
    public AnimationClip Event(float time, string operation)
    {
        // Kept sorted by time, ties in order of adding, so a controller can scan them in one pass.
        int at = events.Count;
        while (at > 0 && events[at - 1].Time > time) at--;
        events.Insert(at, new AnimationEvent(time, operation));
        return this;
    }
}

/// <summary>An event of a clip: at <see cref="Time"/> seconds, call <see cref="Operation"/> on the animated object's components.</summary>
public readonly record struct AnimationEvent(float Time, string Operation);
