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

    /// <summary>Adds an event at <paramref name="time"/> seconds into the clip that calls the public parameterless operation <paramref name="operation"/>.</summary>
    public AnimationClip Event(float time, string operation)
    {
        events.Add(new AnimationEvent(time, operation));
        events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }
}

/// <summary>An event of a clip: at <see cref="Time"/> seconds, call <see cref="Operation"/> on the animated object's components.</summary>
public readonly record struct AnimationEvent(float Time, string Operation);
