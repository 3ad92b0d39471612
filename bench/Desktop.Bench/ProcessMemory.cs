namespace Barnrunner.Desktop.Bench;

/// <summary>The process's resident memory, as the kernel counts it.</summary>
public static class ProcessMemory
{
    /// <summary>Resident set now, in MB.</summary>
    public static double RssMb() => Read("VmRSS:");

    /// <summary>The largest resident set so far, in MB.</summary>
    public static double PeakRssMb() => Read("VmHWM:");

    private static double Read(string field)
    {
        foreach (string line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith(field, StringComparison.Ordinal))
                return long.Parse(line.AsSpan(field.Length).Trim().TrimEnd("kB").Trim()) / 1024.0;
        return double.NaN;
    }
}
