namespace Barnrunner.Desktop;

/// <summary>Colour channels from 0..1 floats to bytes, rounded and clamped.</summary>
public static class ColorBytes
{
    public static byte From(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
