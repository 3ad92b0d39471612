namespace Barnrunner.Game;

/// <summary>The gold and time targets that rate a level's finish, by scene index.</summary>
public static class LevelTargets
{
    /// <summary>Gold to collect and whole seconds to beat for one star each.</summary>
    public readonly record struct Target(int Gold, int Seconds);

    // Row n - 1 is the level in scene index n; designers tune the stars here.
    private static readonly Target[] table =
    [
        new(35, 40),
        new(80, 95),
        new(100, 95),
        new(75, 95),
        new(130, 120),
        new(120, 115),
        new(115, 120),
        new(120, 115),
        new(130, 130),
        new(130, 135),
        new(140, 130),
        new(105, 125),
        new(55, 130),
        new(80, 130),
        new(85, 130),
        new(85, 130),
    ];

    /// <summary>Highest scene index that has targets.</summary>
    public static int Count => table.Length;

    /// <summary>The targets of the level in scene index <paramref name="sceneIndex"/>; false outside 1 to <see cref="Count"/>.</summary>
    public static bool TryGet(int sceneIndex, out Target target)
    {
        bool known = sceneIndex >= 1 && sceneIndex <= table.Length;
        target = known ? table[sceneIndex - 1] : default;
        return known;
    }
}
