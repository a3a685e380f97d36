namespace Soak;

/// <summary>Measures the managed heap.</summary>
internal static class Heap
{
    public const double Megabyte = 1 << 20;

    public static double LiveMegabytes() => GC.GetTotalMemory(forceFullCollection: true) / Megabyte;
}
