using System.Numerics;

namespace Barnrunner.Game;

/// <summary>
/// Practice, kept for the whole game (one per engine): whether the level select opens levels for
/// practice, and the checkpoint a practice death returns to. Nothing of it is saved.
/// </summary>
public sealed class PracticeSession
{
    /// <summary>The level select opens the next level for practice.</summary>
    public bool Armed { get; set; }

    /// <summary>Where the runner starts after a practice death; null starts at the course's start.</summary>
    public Vector3? Checkpoint { get; set; }

    /// <summary>Set while a practice death reloads the level, so the reload keeps the checkpoint and the held save.</summary>
    internal bool Respawning { get; set; }
}
