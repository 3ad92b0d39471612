namespace Barnrunner.Platform;

/// <summary>A running timed routine: an iterator that yields waits in game seconds.</summary>
public sealed class TimedRoutine
{
    internal TimedRoutine(Component owner, IEnumerator<float> body)
    {
        Owner = owner;
        Body = body;
    }

    public Component Owner { get; }
    internal IEnumerator<float> Body { get; }
    internal double ResumeAt { get; set; }
    internal long ResumeFrame { get; set; }

    /// <summary>True once the routine has finished or been stopped.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>Stops this routine; it does not resume again.</summary>
    public void Stop() => IsDone = true;
}
