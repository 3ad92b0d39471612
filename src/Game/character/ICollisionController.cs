namespace Barnrunner.Game;

/// <summary>A runner's collision controller, as the runner controller and scene bindings reach it whatever the runner.</summary>
public interface ICollisionController
{
    /// <summary>Switches the impact capsules off.</summary>
    void CollisionKapat();
}
