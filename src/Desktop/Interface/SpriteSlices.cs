namespace Barnrunner.Desktop;

/// <summary>
/// Sprites whose corners keep their shape when stretched: border widths in sprite pixels, per
/// name. Sprites not listed stretch whole.
/// </summary>
public static class SpriteSlices
{
    /// <summary>Left, top, right and bottom border widths in sprite pixels.</summary>
    public readonly record struct Borders(float Left, float Top, float Right, float Bottom);

    private static readonly Dictionary<string, Borders> table = new(StringComparer.Ordinal)
    {
        ["panel"] = new(56, 52, 56, 60),
        ["button"] = new(48, 40, 48, 40),
        ["button_hover"] = new(48, 40, 48, 40),
        ["button_pressed"] = new(48, 40, 48, 40),
        ["button_disabled"] = new(48, 40, 48, 40),
    };

    public static bool TryGet(string name, out Borders borders) => table.TryGetValue(name, out borders);
}
