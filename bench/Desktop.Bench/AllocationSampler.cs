using System.Diagnostics.Tracing;

namespace Barnrunner.Desktop.Bench;

/// <summary>
/// Where a case's garbage comes from: the runtime's allocation ticks (one per 100 KB, with the type
/// that crossed the mark) and the frames that allocated on the main thread, with their bytes.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GcKeyword = (EventKeywords)0x1;

    private readonly Dictionary<string, long> ticksByType = new();
    private readonly List<(int Frame, long Bytes)> frames = new();

    private long processBytes, mainBytes;
    private bool on;

    /// <summary>Whether ticks and frames are being counted; set on the main thread.</summary>
    public bool On
    {
        get => on;
        set
        {
            if (value == on) return;
            on = value;
            // Bytes of the other threads while counting: start-up workers finishing, the audio thread.
            long sign = value ? -1 : 1;
            processBytes += sign * GC.GetTotalAllocatedBytes(precise: true);
            mainBytes += sign * GC.GetAllocatedBytesForCurrentThread();
        }
    }

    /// <summary>Notes a measured frame's main-thread bytes.</summary>
    public void Frame(int index, long bytes)
    {
        if (bytes > 0) frames.Add((index, bytes));
    }

    /// <summary>Prints what was counted and starts again.</summary>
    public void Print()
    {
        Console.WriteLine($"  frames that allocated on the main thread: {frames.Count}, {frames.Sum(f => f.Bytes)} bytes; "
            + "the first (frame:bytes): " + string.Join(" ", frames.Take(40).Select(f => $"{f.Frame}:{f.Bytes}")));
        Console.WriteLine($"  other threads meanwhile (this sampler's own event delivery included): {processBytes - mainBytes} bytes");
        processBytes = mainBytes = 0;
        lock (ticksByType)
        {
            foreach (var (type, ticks) in ticksByType.OrderByDescending(k => k.Value))
                Console.WriteLine($"  {ticks,5} × 100 KB  {type}");
            ticksByType.Clear();
        }
        frames.Clear();
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource) EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!On || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal)) return;
        int at = e.PayloadNames?.IndexOf("TypeName") ?? -1;
        string type = at >= 0 ? e.Payload?[at]?.ToString() ?? "?" : "?";
        lock (ticksByType) ticksByType[type] = ticksByType.GetValueOrDefault(type) + 1;
    }
}
