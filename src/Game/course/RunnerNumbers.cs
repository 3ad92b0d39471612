using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// Which runner controller a character number reaches on a runner's object, for the hazards that
/// act by number: 1 the rooster, 2 the skater, 3 Can; any other number reaches none.
/// </summary>
public static class RunnerNumbers
{
    // By class name, so that the table holds before every runner class exists.
    private static readonly string[] ControllerNames = ["", "Character", "CharacterSkate", "CharacterCan"];

    /// <summary>The controller of number <paramref name="n"/> on the runner <paramref name="entering"/> belongs to, or null.</summary>
    public static RunnerController? ControllerOf(Collider entering, int n)
    {
        if (n < 1 || n >= ControllerNames.Length) return null;
        // The runner's colliders sit on children of the object that carries its components.
        var runner = entering.Body?.Object ?? entering.Object;
        var controller = runner.GetComponent<RunnerController>();
        return controller != null && controller.GetType().Name == ControllerNames[n] ? controller : null;
    }
}
