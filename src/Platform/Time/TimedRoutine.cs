namespace Barnrunner.Platform;

/// <summary>A running timed routine: an iterator that yields waits in game seconds, or a set of steps.</summary>
public sealed class TimedRoutine
{
    /// <summary>Returned by a step of <see cref="RoutineSteps"/> to end the routine.</summary>
    public const float Finished = float.NegativeInfinity;

    internal TimedRoutine(Component owner, IEnumerator<float> body)
    {
        Owner = owner;
        Body = body;
    }

    internal TimedRoutine() => Owner = null!;

    public Component Owner { get; private set; }
    internal IEnumerator<float>? Body { get; private set; }
    internal RoutineSteps? Steps { get; private set; }
    internal int Step { get; set; }
    internal int Value { get; private set; }
    internal double ResumeAt { get; set; }
    internal long ResumeFrame { get; set; }

    /// <summary>True once the routine has finished or been stopped.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>Stops this routine; it does not resume again.</summary>
    public void Stop() => IsDone = true;

    // Only the scheduler's own pooled records are reset: a record handed to a caller is never reused.
    internal void Reset(Component owner, RoutineSteps steps, int value)
    {
        Owner = owner;
        Steps = steps;
        Value = value;
        Step = 0;
        IsDone = false;
    }

    internal void Release()
    {
        Owner = null!;
        Steps = null;
    }
}
