namespace TestSupport;

/// <summary>Asks the garbage collector.</summary>
public static class Garbage
{
    /// <summary>A module goes in stages, one a collection, so it takes several to tell.</summary>
    private const int Collections = 10;

    public static bool IsCollected(WeakReference reference)
    {
        for (int i = 0; i < Collections && reference.IsAlive; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        return !reference.IsAlive;
    }
}
