namespace Barnrunner.Desktop;

/// <summary>
/// What one rendering quality level costs and shows. The table, by <c>Display.QualityLevel</c>,
/// runs from the best look down, because a new save has no "Quality" key and reads level 0: a new
/// player sees the game at its best and can pick a faster level in the settings.
/// <code>
/// level  name     render scale  blob shadows  particles
///   0    Best         1.25          yes          1.0   (supersampled, then filtered down)
///   1    High         1.0           yes          1.0
///   2    Medium       0.8           yes          0.7
///   3    Low          0.6           no           0.4
/// </code>
/// The levels change only what can change while running. The 3D pass renders at the screen size
/// × render scale into a texture that is then filtered onto the screen (the window's multisampling,
/// fixed when it opens, would not reach a texture, so the window asks for none and level 0
/// supersamples instead); particles scale the number every effect emits.
/// </summary>
public readonly record struct QualityLevel(float RenderScale, bool Shadows, float ParticleScale)
{
    public static readonly QualityLevel[] Table =
    [
        new(1.25f, true, 1.0f),
        new(1.0f, true, 1.0f),
        new(0.8f, true, 0.7f),
        new(0.6f, false, 0.4f),
    ];

    /// <summary>The row of <paramref name="level"/>, clamped to the table.</summary>
    public static QualityLevel Of(int level) => Table[Math.Clamp(level, 0, Table.Length - 1)];
}
