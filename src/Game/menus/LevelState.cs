namespace Barnrunner.Game;

/// <summary>The values stored under a level's "Seviye_" key.</summary>
public static class LevelState
{
    public const int Locked = 0;

    /// <summary>Open and never finished; ranks below one star when keeping the best rating.</summary>
    public const int Open = 4;

    /// <summary>Highest level that a finish unlocks the next one from.</summary>
    public const int LastUnlockingLevel = 11;

    /// <summary>A level can be played when its state is 1 or more.</summary>
    public static bool IsPlayable(int state) => state >= 1;

    /// <summary>Whether a finish with <paramref name="stars"/> replaces the stored state: always over "open", else only a lower count.</summary>
    public static bool IsBetter(int stars, int stored) => stored == Open || stored < stars;
}
