namespace Barnrunner.Platform;

/// <summary>
/// A transition from a state (or from any state) to another, taken when all its conditions hold
/// and, if it has an exit time, once the source clip has played that fraction. Triggers it
/// tests are consumed when it is taken.
/// </summary>
public sealed class AnimationTransition
{
    private readonly List<AnimationCondition> conditions = new();

    internal AnimationTransition(string? from, string to)
    {
        From = from;
        To = to;
    }

    /// <summary>Source state; null means any state.</summary>
    public string? From { get; }
    public string To { get; }
    public IReadOnlyList<AnimationCondition> Conditions => conditions;

    /// <summary>Normalised time of the source clip after which the transition may fire; null for none.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>Cross-fade length in seconds (drawing blends the poses).</summary>
    public float Duration { get; private set; } = 0.08f;

    public AnimationTransition WhenTrue(string parameter) => Add(new(parameter, ConditionMode.IsTrue));
    public AnimationTransition WhenFalse(string parameter) => Add(new(parameter, ConditionMode.IsFalse));
    public AnimationTransition WhenTriggered(string parameter) => Add(new(parameter, ConditionMode.Triggered));
    public AnimationTransition WhenEquals(string parameter, int value) => Add(new(parameter, ConditionMode.Equals, value));
    public AnimationTransition WhenNotEqual(string parameter, int value) => Add(new(parameter, ConditionMode.NotEqual, value));
    public AnimationTransition WhenGreater(string parameter, int value) => Add(new(parameter, ConditionMode.Greater, value));
    public AnimationTransition WhenLess(string parameter, int value) => Add(new(parameter, ConditionMode.Less, value));
    public AnimationTransition AfterExitTime(float normalizedTime) { ExitTime = normalizedTime; return this; }
    public AnimationTransition Blend(float seconds) { Duration = Math.Max(0, seconds); return this; }

    private AnimationTransition Add(AnimationCondition c)
    {
        conditions.Add(c);
        return this;
    }
}
