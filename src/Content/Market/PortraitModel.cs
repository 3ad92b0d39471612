using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// A character's runner model as its market portrait shows it: the model the levels build for that
/// number (characters 4 and 5 are the rooster in their own coat), at rest and turned to the viewer.
/// </summary>
public static class PortraitModel
{
    /// <summary>How far the model turns from its running direction towards the viewer, in degrees.</summary>
    public const float Turn = 35f;

    /// <summary>The runner row whose model stands for character <paramref name="character"/>.</summary>
    public static RunnerKind KindOf(int character) => character switch
    {
        2 => RunnerKinds.Skater,
        3 => RunnerKinds.Can,
        _ => RunnerKinds.Rooster(RunnerKinds.CoatOf(character)),
    };

    /// <summary>Builds the model of <paramref name="character"/> in <paramref name="engine"/>; the caller draws its mesh renderers.</summary>
    public static SceneObject Build(Engine engine, int character)
    {
        var root = engine.CreateObject($"Portrait{character}");
        root.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Turn * MathF.PI / 180f);
        KindOf(character).Model(root);
        return root;
    }
}
