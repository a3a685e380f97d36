namespace Zorvo.Net;

/// <summary>Two queues that change places: producers fill one while the consumer empties the other. Any thread may use it.</summary>
public class CacheSwitchQueue<T>(int capcity)
{
    private readonly Lock _gate = new();
    private Queue<T> mPopQueue = new(capcity);
    private Queue<T> mPushQueue = new(capcity);

    public CacheSwitchQueue()
        : this(16)
    {
    }

    public int PopCount => mPopQueue.Count;

    public int PushCount => mPushQueue.Count;

    public static void Swap<TValue>(ref TValue a, ref TValue b) => (a, b) = (b, a);

    public void Enqueue(T item)
    {
        lock (_gate)
            mPushQueue.Enqueue(item);
    }

    public T Dequeue()
    {
        lock (_gate)
            return mPopQueue.Dequeue();
    }

    /// <summary>Whether the consumer's queue is empty, whatever waits in the other.</summary>
    public bool Empty() => PopCount == 0;

    public void Switch()
    {
        lock (_gate)
            Swap(ref mPopQueue, ref mPushQueue);
    }

    public void Clear()
    {
        lock (_gate)
        {
            mPopQueue.Clear();
            mPushQueue.Clear();
        }
    }

    /// <summary>Empties both queues. The producers' items come first, although they are the newer ones.</summary>
    public List<T> DequeueAll()
    {
        lock (_gate)
        {
            List<T> items = [.. mPushQueue, .. mPopQueue];
            Clear();
            return items;
        }
    }
}
