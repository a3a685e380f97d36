using Engine;

namespace Zorvo.Push;

/// <summary>Receivers by key, in the order they registered.</summary>
internal sealed class ReceiverTable<TKey, TReceiver>(int capacity)
    where TKey : notnull
    where TReceiver : class
{
    private readonly Dictionary<TKey, List<TReceiver>> _byKey = new(capacity);

    public void Add(TReceiver? receiver, IEnumerable<TKey?>? keys)
    {
        foreach (var key in keys ?? [])
        {
            if (receiver is null || key is null)
                continue;

            if (!_byKey.TryGetValue(key, out var receivers))
                _byKey[key] = receivers = [];
            if (!receivers.Contains(receiver))
                receivers.Add(receiver);
        }
    }

    public void Remove(TReceiver? receiver, IEnumerable<TKey?>? keys)
    {
        foreach (var key in keys ?? [])
        {
            if (receiver is not null && key is not null)
                _byKey.GetValueOrDefault(key)?.Remove(receiver);
        }
    }

    /// <summary>Calls those who were registered at the start and still are when their turn comes.</summary>
    public void Send<TData>(TKey key, TData data, Action<TReceiver, TKey, TData> call)
    {
        if (!_byKey.TryGetValue(key, out var receivers))
            return;

        using var atStart = PooledList<TReceiver>.Rent();
        atStart.Items.AddRange(receivers);
        foreach (var receiver in atStart.Items)
        {
            try
            {
                if (receivers.Contains(receiver))
                    call(receiver, key, data);
            }
            catch (Exception error)
            {
                ZorvoLog.LogError(error);
            }
        }
    }
}
