namespace HouseEscape.Desktop;

/// <summary>The process's memory at the start of a run (after the first frame) and at its end: resident, and the
/// live heap after a full collection.</summary>
internal sealed class RunMemory
{
    public long RssStart { get; private set; }
    public long RssEnd { get; private set; }
    public long HeapStart { get; private set; }
    public long HeapEnd { get; private set; }

    public void TakeStart() => (RssStart, HeapStart) = Take();
    public void TakeEnd() => (RssEnd, HeapEnd) = Take();

    static (long rss, long heap) Take()
    {
        long heap = GC.GetTotalMemory(forceFullCollection: true);
        using var p = System.Diagnostics.Process.GetCurrentProcess();
        return (p.WorkingSet64, heap);
    }
}
