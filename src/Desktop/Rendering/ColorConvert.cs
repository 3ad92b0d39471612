using Barnrunner.Platform;
using Raylib_cs;

namespace Barnrunner.Desktop;

/// <summary>Engine colours (straight alpha) to raylib's bytes, for opaque drawing and the lit shader.</summary>
internal static class ColorConvert
{
    public static Color ToColor(Rgba c) => new(ColorBytes.From(c.R), ColorBytes.From(c.G), ColorBytes.From(c.B), ColorBytes.From(c.A));
}
