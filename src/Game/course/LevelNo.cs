using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>Shows the marker of each level that is unlocked and hides the others.</summary>
public sealed class LevelNo : Component
{
    /// <summary>One marker per level, level 1 first.</summary>
    public SceneObject?[] Levels = [];

    public void LevelNoFonk()
    {
        for (int i = 0; i < Levels.Length; i++)
            Levels[i]?.SetActive(LevelState.IsPlayable(Prefs.Get(PrefKeys.Seviye(i + 1))));
    }
}
