using Barnrunner.Platform;

namespace Barnrunner.Game;

public abstract partial class RunnerController
{
    private bool switchedOff;

    /// <summary>Counts stuns, so that a recovery started before the current stun gives nothing back.</summary>
    private int stunNumber;

    /// <summary>
    /// The stun after an obstacle's push-back: crash or bale sound, drive and control off at once,
    /// then after 0.6 s the dizzy stars and loop until the recovery button.
    /// </summary>
    public void Durdur() => StartRoutine(stunSteps);

    private readonly RoutineSteps stunSteps;
    private readonly RoutineSteps recoverySteps;

    private float DurdurStep(int step, int value)
    {
        if (step == 0) return StunNow();
        SersemFx?.Play();
        var source = audioSource;
        if (source != null)
        {
            // Never set back here: later jump sounds keep this volume.
            if (Traits.DizzyVolume is float dizzyVolume) source.Volume = dizzyVolume;
            source.Clip = DizzyLoop;
            source.Loop = true;
            source.Play();
        }
        return TimedRoutine.Finished;
    }

    // The stun's first part, run at once; returns the wait before the dizzy loop.
    private float StunNow()
    {
        // Already stunned, finished or frozen by the tutorial: not stunned again. No stun is pending,
        // so a bale mark from this hit must not give a later crash the bale sound.
        if (!state)
        {
            Balya = false;
            return TimedRoutine.Finished;
        }

        if (Balya)
        {
            PlayOnce(audioSource, BalyaClip);
            Balya = false;
            if (Traits.BaleVolume is float baleVolume && audioSource != null) audioSource.Volume = baleVolume;
        }
        else
        {
            PlayOnce(audioSource, CarpmaClip);
        }

        state = false;
        stunNumber++;
        // A recovery press from before this stun must neither cut it short nor end it later.
        animator1?.ResetTrigger(RunnerAnimation.IdleTrig);
        animator1?.SetTrigger(RunnerAnimation.ImpactTrigger);
        hareket = false;
        animator1?.SetBool(RunnerAnimation.RunBool, false);
        return 0.6f;
    }

    /// <summary>Ends a stun; bound to the stun-recovery button through the run controller.</summary>
    public void carpmafonk()
    {
        if (switchedOff) return;
        SersemFx?.Stop(withChildren: true, clear: true);
        audioSource?.Stop();
        animator1?.SetTrigger(RunnerAnimation.IdleTrig);
        StartRoutine(recoverySteps, stunNumber);
        animator1?.SetInt(RunnerAnimation.JumpInt, 4);
    }

    /// <summary>The recovery, started with the stun it ends: control returns first, the forward drive later.</summary>
    public float carpma(int step, int stun)
    {
        if (step == 0) return Traits.RecoveryControlDelay;
        if (stun != stunNumber) return TimedRoutine.Finished;
        if (step == 1)
        {
            state = true;
            return Traits.RecoveryDriveDelay;
        }
        animator1?.SetBool(RunnerAnimation.RunBool, true);
        hareket = true;
        if (Traits.RecoveryStopsRoutines) StopAllRoutines();
        return TimedRoutine.Finished;
    }

    /// <summary>
    /// Switches the runner off for the death sequence: both sources, this controller and its
    /// collision controller go quiet, and the stun effect is let go so that nothing touches it again.
    /// </summary>
    public virtual void dead()
    {
        switchedOff = true;
        if (audioSource != null) audioSource.Enabled = false;
        if (audioSource2 != null) audioSource2.Enabled = false;
        SersemFx = null;
        Enabled = false;
        var collisions = Object.GetComponent<ICollisionController>();
        if (collisions is Component c) c.Enabled = false;
    }
}
