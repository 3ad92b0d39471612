namespace Barnrunner.Desktop;

/// <summary>Where the pieces of a nine-sliced sprite meet along one axis, on whole pixels.</summary>
public static class SliceEdges
{
    /// <summary>
    /// The four edges (start, end of the first border, start of the last border, end) of a span
    /// of <paramref name="length"/> pixels from <paramref name="start"/>, its borders
    /// <paramref name="first"/> and <paramref name="last"/> sprite pixels wide at
    /// <paramref name="fit"/> pixels per sprite pixel.
    /// </summary>
    public static void Fill(float start, float length, float first, float last, float fit, Span<float> edges)
    {
        float a = MathF.Round(start), d = MathF.Round(start + length);
        edges[0] = a;
        edges[3] = d;
        if ((first + last) * fit >= length - 0.5f)
        {
            // Borders that fill the span meet exactly: rounding each on its own can leave a
            // one-pixel middle that stretches the sprite's middle row into a line across it.
            edges[1] = edges[2] = MathF.Round(a + (d - a) * first / (first + last));
            return;
        }
        edges[1] = MathF.Round(a + first * fit);
        edges[2] = MathF.Round(d - last * fit);
    }
}
