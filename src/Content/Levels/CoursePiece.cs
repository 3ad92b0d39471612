namespace Barnrunner.Content;

/// <summary>
/// One line of a course layout. Distances run along the course from the start (world x is the
/// negated distance); <see cref="Args"/> are the line's numbers after the kind (and after the
/// variant name, when the kind takes one).
/// </summary>
public sealed record CoursePiece(PieceKind Kind, string Variant, float[] Args, int Line)
{
    /// <summary>The i-th number, or <paramref name="fallback"/> when the line gives fewer.</summary>
    public float Arg(int i, float fallback = 0f) => i < Args.Length ? Args[i] : fallback;

    /// <summary>Gold pieces this line places (0 for lines that place none).</summary>
    public int GoldCount => Kind switch
    {
        PieceKind.GoldRow => (int)Arg(3),
        PieceKind.GoldArc => (int)Arg(4),
        _ => 0,
    };
}
