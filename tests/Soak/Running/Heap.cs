using System.Runtime;

namespace Soak;

/// <summary>Measures the managed heap.</summary>
internal static class Heap
{
    public const double Megabyte = 1 << 20;

    public static double LiveMegabytes() => GC.GetTotalMemory(forceFullCollection: true) / Megabyte;

    /// <summary>
    /// What stays reachable after full, blocking collections that compact both heaps, with finalisers run between them: neither
    /// garbage that a collection has not yet reached nor the free room that a heap keeps is counted.
    /// </summary>
    public static long ReachableBytes()
    {
        for (int pass = 0; pass < 2; pass++)
        {
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }

        return GC.GetGCMemoryInfo(GCKind.FullBlocking).PromotedBytes;
    }
}
