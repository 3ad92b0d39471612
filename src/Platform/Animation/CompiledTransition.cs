namespace Barnrunner.Platform;

/// <summary>A transition with its names turned into state and parameter slots of one controller.</summary>
internal sealed class CompiledTransition
{
    public CompiledTransition(int to, float? exitTime, float duration, CompiledCondition[] conditions, int[] consumedTriggers)
    {
        To = to;
        ExitTime = exitTime;
        Duration = duration;
        Conditions = conditions;
        ConsumedTriggers = consumedTriggers;
    }

    public int To { get; }
    public float? ExitTime { get; }
    public float Duration { get; }
    public CompiledCondition[] Conditions { get; }

    /// <summary>Slots of the triggers this transition tests; they are reset when it fires.</summary>
    public int[] ConsumedTriggers { get; }
}
