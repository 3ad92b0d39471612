namespace Barnrunner.Desktop;

/// <summary>Float samples (−1..1) to signed 16-bit, the format raylib's waves take.</summary>
public static class Pcm16
{
    public static void Convert(ReadOnlySpan<float> samples, Span<short> into)
    {
        if (into.Length < samples.Length) throw new ArgumentException("The target is shorter than the samples.", nameof(into));
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            // NaN would wrap to an arbitrary value; silence is the safe reading.
            if (float.IsNaN(s)) s = 0f;
            into[i] = (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue);
        }
    }
}
