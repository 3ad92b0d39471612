namespace Barnrunner.Desktop;

/// <summary>
/// What one rendering quality level costs and shows. The table, by <c>Display.QualityLevel</c>:
/// <code>
/// level  render scale  blob shadows  particles
///   0        0.6           no           0.4
///   1        0.8           yes          0.7
///   2        1.0           yes          1.0
///   3        1.25          yes          1.0   (supersampled, then filtered down)
/// </code>
/// The levels change only what can change while running. The 3D pass renders at the screen size
/// × render scale into a texture that is then filtered onto the screen (the window's multisampling,
/// fixed when it opens, would not reach a texture, so the window asks for none and level 3
/// supersamples instead); particles scale the number every effect emits.
/// </summary>
public readonly record struct QualityLevel(float RenderScale, bool Shadows, float ParticleScale)
{
    public static readonly QualityLevel[] Table =
    [
        new(0.6f, false, 0.4f),
        new(0.8f, true, 0.7f),
        new(1.0f, true, 1.0f),
        new(1.25f, true, 1.0f),
    ];

    /// <summary>The row of <paramref name="level"/>, clamped to the table.</summary>
    public static QualityLevel Of(int level) => Table[Math.Clamp(level, 0, Table.Length - 1)];
}
