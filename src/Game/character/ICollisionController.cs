namespace Barnrunner.Game;

/// <summary>Marks a runner's collision controller, so that the runner controller can switch it off at death.</summary>
public interface ICollisionController
{
}
