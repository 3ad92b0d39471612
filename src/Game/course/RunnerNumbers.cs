using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// Which runner controller a character number reaches on a runner's object, for the hazards that
/// act by number: 1 the rooster, 2 the skater, 3 Can; any other number reaches none.
/// </summary>
public static class RunnerNumbers
{
    /// <summary>The controller of number <paramref name="n"/> on the runner <paramref name="entering"/> belongs to, or null.</summary>
    public static RunnerController? ControllerOf(Collider entering, int n)
    {
        // The runner's colliders may sit on children of the object that carries its components.
        var runner = entering.Body?.Object ?? entering.Object;
        return n switch
        {
            1 => runner.GetComponent<Character>(),
            2 => runner.GetComponent<CharacterSkate>(),
            3 => runner.GetComponent<CharacterCan>(),
            _ => null,
        };
    }
}
