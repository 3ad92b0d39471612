using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>The crane load's hit volume: throws the runner back at 1.7 times its pace, then kills.</summary>
public sealed class TuzakVinc : LethalVolume
{
    /// <summary>The knock-back's share of the running pace.</summary>
    public const float KnockBack = 1.7f;

    protected override void BeforeDeath(Collider runner)
    {
        var controller = RunnerNumbers.ControllerOf(runner, Prefs.Get(PrefKeys.Karakter));
        if (controller == null) return;
        controller.animator1?.SetTrigger(RunnerAnimation.ImpactTrigger);
        var v = controller.Player?.Velocity ?? Vector3.Zero;
        var body = controller.Object.GetComponent<ICollisionController>()?.KnockBackBody;
        // Backwards: the runner runs towards −x.
        if (body != null) body.Velocity = new Vector3(controller.speed * KnockBack * Time.PhysicsStep, v.Y, v.Z);
    }
}
