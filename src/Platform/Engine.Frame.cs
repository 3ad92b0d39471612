namespace Barnrunner.Platform;

public sealed partial class Engine
{
    /// <summary>Physics steps per frame at most, so that a long frame cannot stall the game.</summary>
    public const int MaxStepsPerFrame = 20;

    // Step lengths and frame times are floats: a step due within this share of its length is due now.
    private const double StepTolerance = 1e-3;

    private double stepAccumulator;

    /// <summary>
    /// Runs one frame of <paramref name="realDelta"/> real seconds: interface input, advert events, physics steps
    /// (each followed by its contact calls), per-frame updates, late updates (animation, effects),
    /// timed routines, then destruction, the preference-store flush, pending scene loads (a new scene
    /// starts at once, so that its first drawing is of a started scene) and the
    /// interface layout pass.
    /// Drawing is the caller's, after this returns.
    /// </summary>
    public void RunFrame(float realDelta)
    {
        Time.BeginFrame(realDelta);
        Interface.ProcessInput();
        RunPendingStarts();
        Ads.RunFrame(Time.RealDeltaTime);

        stepAccumulator += Time.DeltaTime;
        int steps = 0;
        // A step changed inside a step (the tutorial's slow motion) counts from the next step on.
        while (Time.DeltaTime > 0 && stepAccumulator >= Time.PhysicsStep * (1 - StepTolerance))
        {
            if (++steps > MaxStepsPerFrame)
            {
                stepAccumulator = 0;
                break;
            }
            float step = Time.PhysicsStep;
            stepAccumulator -= step;
            RunPendingStarts();
            RunPhysicsStep(step);
        }
        // A remainder that is only float noise is dropped, so it cannot build up into a skipped step.
        if (Math.Abs(stepAccumulator) < Time.PhysicsStep * StepTolerance) stepAccumulator = 0;

        RunPendingStarts();
        for (int i = 0; i < updating.Count; i++)
        {
            var c = updating[i];
            if (c.IsStarted && c.IsActiveAndEnabled) c.OnUpdate();
        }
        for (int i = 0; i < lateUpdating.Count; i++)
        {
            var c = lateUpdating[i];
            if (c.IsStarted && c.IsActiveAndEnabled) c.OnLateUpdate();
        }

        Routines.ResumeDue();
        FlushDestroyed();
        Prefs.FlushIfDirty();
        Input.EndFrame();
        var before = Scenes.Active;
        Scenes.EndOfFrame();
        // A scene switched in now starts before it is first drawn: its labels fetch their texts on start.
        if (Scenes.Active != before) RunPendingStarts();
        // What is drawn next and what the next frame's input hits; an unchanged interface keeps its layout.
        if (Interface.NeedsLayout) Interface.UpdateLayout();
    }

    private void RunPhysicsStep(float step)
    {
        Time.InPhysicsStep = true;
        Time.StepCount++;
        for (int i = 0; i < stepping.Count; i++)
        {
            var c = stepping[i];
            if (c.IsStarted && c.IsActiveAndEnabled) c.OnPhysicsStep();
        }
        Physics.Step(step);
        Time.InPhysicsStep = false;
        FlushDestroyed();
    }

    private void RunPendingStarts()
    {
        if (pendingStart.Count == 0 || !startsMayBeDue) return;
        // What a start below switches on is seen later in this pass or in the next one.
        startsMayBeDue = false;
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            if (c.IsDestroyed) { pendingStart.RemoveAt(i--); continue; }
            if (!c.IsActiveAndEnabled) continue;
            pendingStart.RemoveAt(i--);
            c.IsStarted = true;
            c.OnStart();
        }
    }

    // A copy of a pooled template goes back to its scene's pool instead of being destroyed.
    private bool RecycleIntoPool(SceneObject o)
    {
        o.DestroyQueued = false;
        var scene = o.Scene;
        if (o.Template is not { PoolSize: > 0 } template || scene == null || scene != Scenes.Active || o.Parent != null) return false;
        if (!scene.ReturnToPool(template, o)) return false;
        o.SetActive(false);
        return true;
    }

    internal void FlushDestroyed()
    {
        // Destroying can queue more destruction (a component destroying another object).
        // In the order they were queued; the list may grow while it is worked through.
        for (int i = 0; i < pendingDestroy.Count; i++)
        {
            var o = pendingDestroy[i];
            if (!RecycleIntoPool(o)) o.DestroyNow();
        }
        pendingDestroy.Clear();
        if (componentsDirty)
        {
            ForgetDestroyedComponents();
            componentsDirty = false;
        }
    }
}
