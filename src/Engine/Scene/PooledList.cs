namespace Engine;

/// <summary>A scratch list on loan until it is disposed, for walks that may nest and must not allocate.</summary>
public readonly struct PooledList<T> : IDisposable
{
    [ThreadStatic]
    private static Stack<List<T>>? s_free;

    private PooledList(List<T> items) => Items = items;

    public List<T> Items { get; }

    public static PooledList<T> Rent() => new((s_free ??= []).TryPop(out var list) ? list : []);

    public void Dispose()
    {
        Items.Clear();
        (s_free ??= []).Push(Items);
    }
}
