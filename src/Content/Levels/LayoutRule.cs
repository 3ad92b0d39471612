namespace Barnrunner.Content;

/// <summary>
/// The grammar of one course layout word: the piece it places, whether a kind name follows it, and
/// the numbers it takes, each with the range a sane course stays inside.
/// </summary>
public sealed record LayoutRule(PieceKind Kind, bool HasVariant, int Required, params LayoutNumber[] Numbers);

/// <summary>One number of a layout line: its name for error lines and its allowed range.</summary>
public readonly record struct LayoutNumber(string Name, float Min, float Max, bool Whole = false);
