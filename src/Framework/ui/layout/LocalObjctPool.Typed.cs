using Engine;

namespace Framework.Logic.Component;

public partial class LocalObjctPool
{
    /// <summary>In the typed forms a cache is named after the type without its namespace, so two types of one name share it.</summary>
    public void CreateCache<T>(Entity copyItem) => CreateCache(typeof(T).Name, copyItem);

    public void CreateCache<T>(Entity parent, Entity copyItem) => CreateCache(typeof(T).Name, parent.Transform, copyItem);

    public bool IsHavePool<T>() => IsHavePool(typeof(T).Name);

    public T? DeQueue<T>()
        where T : class => DeQueue<T>(typeof(T).Name);

    public T? DeQueue<T>(string cacheName)
        where T : class => DeQueue(cacheName).Get<T>();

    public T? DeQueueWithName<T>(string? name)
        where T : class => DeQueueWithName<T>(typeof(T).Name, name);

    public T? DeQueueWithName<T>(string cacheName, string? name)
        where T : class => DeQueueWithName(cacheName, name).Get<T>();

    public void EnQueue<T>(Entity item) => EnQueue(typeof(T).Name, item);

    public void Collect<T>() => Collect(typeof(T).Name);

    public void ClearCache<T>() => ClearCache(typeof(T).Name);
}
