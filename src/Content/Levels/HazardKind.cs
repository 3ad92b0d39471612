using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// One row of the course table: an obstacle or trap kind, with the extent a runner must clear to
/// get past it and the builder of its volumes, components and look. The level builder builds from
/// the row; the bot reads the same row to know what to press.
/// </summary>
public sealed record HazardKind
{
    /// <summary>The name a layout line gives it (the obstacle's tag, the trap's component).</summary>
    public required string Name { get; init; }

    public required PieceKind Piece { get; init; }

    public required BotMove Move { get; init; }

    /// <summary>Where its extent begins and ends along the course, relative to the piece's distance.</summary>
    public required float ClearFrom { get; init; }
    public required float ClearTo { get; init; }

    /// <summary>Height above the ground that a jump must clear over the extent.</summary>
    public float ClearTop { get; init; } = 1.1f;

    /// <summary>The warning sign posted before a kind that ends the run; none for those that only stun or slow.</summary>
    public HazardWarning? Warning { get; init; }

    /// <summary>Builds the piece under its root object, which stands on the ground at the piece's distance.</summary>
    public required Action<LevelBuilder, HazardSite> Build { get; init; }
}

/// <summary>Where a piece is built: its root object on the ground, and the run controller's object.</summary>
public readonly record struct HazardSite(SceneObject Root, SceneObject SceneSet, float Distance, float Ground);
