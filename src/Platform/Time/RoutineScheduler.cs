namespace Barnrunner.Platform;

/// <summary>
/// Runs timed routines. A routine starts at once and runs to its first wait; after that it resumes
/// in the routine phase of the first frame (after the one it waited in) whose game time has reached
/// the wait's end. A wait of 0 resumes on the next frame.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly GameTime time;
    // Room and spare records made with the engine, so that a run's first step routines (a runner's
    // first edge, stun or hit, often well into a level) allocate nothing.
    private const int SpareRecords = 16;
    private readonly List<TimedRoutine> running = new(64);
    private readonly Stack<TimedRoutine> spare = new(SpareRecords * 2);

    internal RoutineScheduler(GameTime time)
    {
        this.time = time;
        for (int i = 0; i < SpareRecords; i++) spare.Push(new TimedRoutine());
    }

    /// <summary>Routines waiting to resume.</summary>
    public int Count => running.Count;

    internal TimedRoutine Start(Component owner, IEnumerator<float> body)
    {
        var routine = new TimedRoutine(owner, body);
        if (owner.IsDestroyed || !owner.Object.ActiveInHierarchy)
        {
            owner.Log.Error($"Routine of {owner.GetType().Name} on \"{owner.Object.Name}\" not started: the object is not active.");
            routine.IsDone = true;
            body.Dispose();
            return routine;
        }
        Advance(routine);
        if (routine.IsDone) body.Dispose();
        else running.Add(routine);
        return routine;
    }

    internal void Start(Component owner, RoutineSteps steps, int value)
    {
        if (owner.IsDestroyed || !owner.Object.ActiveInHierarchy)
        {
            owner.Log.Error($"Routine of {owner.GetType().Name} on \"{owner.Object.Name}\" not started: the object is not active.");
            return;
        }
        var routine = spare.Count > 0 ? spare.Pop() : new TimedRoutine();
        routine.Reset(owner, steps, value);
        Advance(routine);
        if (routine.IsDone) Recycle(routine);
        else running.Add(routine);
    }

    internal void StopAll(Component owner)
    {
        for (int i = 0; i < running.Count; i++)
            if (running[i].Owner == owner) running[i].IsDone = true;
    }

    internal void StopAllOn(SceneObject obj)
    {
        for (int i = 0; i < running.Count; i++)
            if (running[i].Owner.Object == obj) running[i].IsDone = true;
    }

    internal void StopAll()
    {
        for (int i = 0; i < running.Count; i++) running[i].IsDone = true;
        RemoveDone();
    }

    /// <summary>Resumes every routine whose wait is over. Routines started meanwhile wait for a later frame.</summary>
    internal void ResumeDue()
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsDone) continue;
            if (time.FrameCount < r.ResumeFrame) continue;
            if (!time.HasReached(r.ResumeAt)) continue;
            Advance(r);
        }
        RemoveDone();
    }

    // Stopped routines are disposed here, never from inside their own body, so finally blocks run once and in order.
    private void RemoveDone()
    {
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (r.IsDone) Recycle(r);
            else running[kept++] = r;
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    private void Recycle(TimedRoutine r)
    {
        if (r.Body != null)
        {
            r.Body.Dispose();
            return;
        }
        r.Release();
        spare.Push(r);
    }

    private void Advance(TimedRoutine r)
    {
        float wait;
        if (r.Steps != null)
        {
            wait = r.Steps(r.Step++, r.Value);
            if (wait == TimedRoutine.Finished)
            {
                r.IsDone = true;
                return;
            }
        }
        else if (r.Body!.MoveNext()) wait = r.Body.Current;
        else
        {
            r.IsDone = true;
            return;
        }
        if (float.IsNaN(wait) || wait < 0) wait = 0;
        r.ResumeAt = time.Now + wait;
        r.ResumeFrame = time.FrameCount + 1;
    }
}
