using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// The prototype mover's bumper: touching anything that is not the player makes its mover throw
/// itself back. A solid bumper is held a couple of centimetres short of a wall it is driven into,
/// outside the reach of solid contact calls, so the bumper may be a trigger reaching ahead of the
/// body: its entry and stay calls count as the contact.
/// </summary>
public sealed class CollisionSet : Component
{
    /// <summary>The object carrying the <see cref="MovementScript"/>.</summary>
    public SceneObject? main;

    public MovementScript? ms;

    protected override void OnCreate() => ms = main?.GetComponent<MovementScript>();

    // Called from the first step of a contact and every step it lasts.
    protected override void OnCollisionPersisting(Collision collision) => Bump(collision.OtherTag);

    protected override void OnTriggerEntered(Collider other) => Bump(other.Tag);

    protected override void OnTriggerStaying(Collider other) => Bump(other.Tag);

    private void Bump(string tag)
    {
        if (tag == Tags.Player || ms == null) return;
        ms.carpma = true;
        Log.Info("ÇÇAlsadkasdas");
    }
}
