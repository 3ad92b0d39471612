using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>A runner's collision controller, as the runner controller and scene bindings reach it whatever the runner.</summary>
public interface ICollisionController
{
    /// <summary>Switches the impact capsules off.</summary>
    void CollisionKapat();

    /// <summary>The body that knock-backs are applied to (<c>rigidbody1</c>).</summary>
    PhysicsBody? KnockBackBody { get; }
}
