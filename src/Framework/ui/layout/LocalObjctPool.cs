using Engine;

namespace Framework.Logic.Component;

/// <summary>Named caches of copies of templates. A copy is either handed out, or parked inactive until it is wanted again.</summary>
public partial class LocalObjctPool : Behaviour
{
    private readonly Dictionary<string, Cache> m_Cache = [];
    private readonly HashSet<Entity> _parked = [];

    /// <summary>Makes a pool on an inactive child of <paramref name="parent"/>.</summary>
    public static LocalObjctPool Create(Entity parent)
    {
        var pool = new Entity("LocalPool", parent.Transform).Add<LocalObjctPool>();
        pool.Entity.SetActive(false);
        return pool;
    }

    public void CreateCache(string cacheName, Entity copyItem) => CreateCache(cacheName, Transform, copyItem);

    /// <param name="parent">Where returned copies are parked.</param>
    /// <exception cref="ArgumentException">The name is in use.</exception>
    public void CreateCache(string cacheName, Transform parent, Entity copyItem) => m_Cache.Add(cacheName, new Cache(copyItem, parent));

    public bool IsHavePool(string name) => m_Cache.ContainsKey(name);

    /// <summary>The copy that was parked first, or a new one without a parent; active either way.</summary>
    /// <exception cref="KeyNotFoundException">There is no such cache.</exception>
    public Entity DeQueue(string cacheName) => DeQueueWithName(cacheName, "");

    /// <summary>As <see cref="DeQueue(string)"/>, and renames the copy unless <paramref name="name"/> is empty.</summary>
    public Entity DeQueueWithName(string cacheName, string? name)
    {
        var cache = m_Cache[cacheName];
        var copy = TakeParked(cache) ?? cache.copyItem.Instantiate();
        if (!string.IsNullOrEmpty(name))
            copy.Name = name;
        cache.collection.Add(copy);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Parks an entity, wherever it came from. One that is parked already stays as it is.</summary>
    public void EnQueue(string cacheName, Entity item)
    {
        if (!m_Cache.TryGetValue(cacheName, out var cache))
        {
            EngineLog.Info("enqueue " + cacheName + " dont have");
            return;
        }

        foreach (var any in m_Cache.Values)
            any.collection.Remove(item);
        if (!item.Exists() || !_parked.Add(item))
            return;

        item.SetActive(false);
        item.Transform.SetParent(cache.rootParent, keepWorldPose: true);
        cache.cache.Enqueue(item);
    }

    /// <summary>Parks every copy that is out, the newest first.</summary>
    public void Collect(string cacheName)
    {
        while (m_Cache.GetValueOrDefault(cacheName)?.collection is [.., var newest])
            EnQueue(cacheName, newest);
    }

    public void CollectAll()
    {
        foreach (string cacheName in m_Cache.Keys)
            Collect(cacheName);
    }

    /// <summary>Destroys all copies at once, those that are out too. The cache stays.</summary>
    public void ClearCache(string cacheName)
    {
        Collect(cacheName);
        while (m_Cache.TryGetValue(cacheName, out var cache) && TakeParked(cache) is { } copy)
            copy.DestroyNow();
    }

    /// <summary>Destroys all copies and removes all caches.</summary>
    public void ClearAllCache()
    {
        foreach (string cacheName in m_Cache.Keys)
            ClearCache(cacheName);
        m_Cache.Clear();
    }

    private Entity? TakeParked(Cache cache)
    {
        while (cache.cache.TryDequeue(out var copy))
        {
            _parked.Remove(copy);
            if (copy.Exists())
                return copy;
        }

        return null;
    }

    private sealed class Cache(Entity template, Transform parking)
    {
        public readonly Entity copyItem = template;
        public readonly Transform rootParent = parking;

        /// <summary>The copies that are out, oldest first.</summary>
        public readonly List<Entity> collection = [];

        public readonly Queue<Entity> cache = [];
    }
}
