namespace Barnrunner.Desktop.Bench;

/// <summary>
/// What one measured block of frames cost: rate, frame-time percentiles, CPU per frame (whole process
/// and main thread), allocation, collections, memory.
/// </summary>
public readonly record struct FrameStats(
    double Fps, double P50Ms, double P99Ms, double WorstMs, double CpuMs, double MainCpuMs,
    double BytesPerFrame, int Collections, double RssMb)
{
    /// <summary>The figures of <paramref name="frameMs"/> (sorted here, in place); CPU seconds are the block's.</summary>
    public static FrameStats Of(double[] frameMs, double totalSeconds, double cpuSeconds, double mainCpuSeconds, long bytes, int collections)
    {
        int n = frameMs.Length;
        Array.Sort(frameMs);
        return new FrameStats(
            n / totalSeconds,
            frameMs[n / 2],
            frameMs[Math.Min(n - 1, (int)Math.Ceiling(n * 0.99) - 1)],
            frameMs[n - 1],
            cpuSeconds * 1000.0 / n,
            mainCpuSeconds * 1000.0 / n,
            bytes / (double)n,
            collections,
            ProcessMemory.RssMb());
    }
}
