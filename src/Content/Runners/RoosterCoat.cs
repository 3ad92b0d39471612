using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>The colours of a rooster's feathers: characters 4 and 5 run on the rooster's rig in their own coat.</summary>
public sealed record RoosterCoat(Rgba Plumage, Rgba Chest, Rgba Comb, Rgba Wing, Rgba TailDark, Rgba TailBlack)
{
    /// <summary>Character 1: the farm's red rooster.</summary>
    public static readonly RoosterCoat Red = new(Rgba.Hex(0xC8642F), Rgba.Hex(0xE9A35B), Rgba.Hex(0xD62828), Rgba.Hex(0x9E4420), Rgba.Hex(0x1F5C46), Rgba.Hex(0x2A2F3A));

    /// <summary>Character 4, the dearest in the market: gold all over.</summary>
    public static readonly RoosterCoat Golden = new(Rgba.Hex(0xF2C230), Rgba.Hex(0xFFE27A), Rgba.Hex(0xE0452B), Rgba.Hex(0xD19A12), Rgba.Hex(0xB8860B), Rgba.Hex(0xFFF2B0));

    /// <summary>Character 5: a night-blue rooster with a white chest.</summary>
    public static readonly RoosterCoat Midnight = new(Rgba.Hex(0x2B3A67), Rgba.Hex(0xE8ECF5), Rgba.Hex(0xE23B3B), Rgba.Hex(0x1B2545), Rgba.Hex(0x5B7BD5), Rgba.Hex(0x10131F));
}
