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
    public IEnumerator<float> Durdur()
    {
        // Already stunned, finished or frozen by the tutorial: not stunned again. No stun is pending,
        // so a bale mark from this hit must not give a later crash the bale sound.
        if (!state)
        {
            Balya = false;
            yield break;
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

        yield return 0.6f;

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
    }

    /// <summary>Ends a stun; bound to the stun-recovery button through the run controller.</summary>
    public void carpmafonk()
    {
        if (switchedOff) return;
        SersemFx?.Stop(withChildren: true, clear: true);
        audioSource?.Stop();
        animator1?.SetTrigger(RunnerAnimation.IdleTrig);
        StartRoutine(carpma());
        animator1?.SetInt(RunnerAnimation.JumpInt, 4);
    }

    /// <summary>The recovery: control returns first, the forward drive later.</summary>
    public IEnumerator<float> carpma()
    {
        int stun = stunNumber;
        yield return Traits.RecoveryControlDelay;
        if (stun != stunNumber) yield break;
        state = true;
        yield return Traits.RecoveryDriveDelay;
        if (stun != stunNumber) yield break;
        animator1?.SetBool(RunnerAnimation.RunBool, true);
        hareket = true;
        if (Traits.RecoveryStopsRoutines) StopAllRoutines();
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
