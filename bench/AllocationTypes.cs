using System.Diagnostics.Tracing;

namespace Delve.Bench;

/// <summary>
/// Which types a benchmark allocates: the runtime reports an allocation tick about every 100 KB
/// with the type that crossed the line, so over a long run the counts show where bytes go.
/// Switched on by `--alloc-types`; printed at the end, most frequent first.
/// </summary>
public sealed class AllocationTypes : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, long> ticks = new();
    private bool on;

    public void Start() => on = true;
    public void Stop() => on = false;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!on || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload == null) return;
        int i = e.PayloadNames!.IndexOf("TypeName");
        string type = i >= 0 ? e.Payload[i] as string ?? "?" : "?";
        lock (ticks) ticks[type] = ticks.GetValueOrDefault(type) + 1;
    }

    public void Print()
    {
        lock (ticks)
        {
            Console.WriteLine("  allocation ticks (~100 KB each) by type:");
            foreach (var kv in ticks.OrderByDescending(k => k.Value).Take(25)) Console.WriteLine($"    {kv.Value,6}  {kv.Key}");
        }
    }
}
