using Engine;
using Zorvo.Push;

namespace HotFix;

/// <summary>Receives the lobby's pushes from the push dispatch and keeps the latest few, whatever is on the screen.</summary>
public sealed class PushInbox : Feature, IPushReceiver
{
    private const int Capacity = 3;

    private readonly List<string> _keys = ["welcome", "gift", "energy", "contest"];
    private readonly List<(string Key, DateTime Arrival)> _latest = [];

    public event Action? Changed;

    /// <summary>Newest first.</summary>
    public IReadOnlyList<(string Key, DateTime Arrival)> Latest => _latest;

    public void OnPushReceive(string pKey, PushEventData pData)
    {
        _latest.Insert(0, (pKey, Time.Clock.GetLocalNow().DateTime));
        if (_latest.Count > Capacity)
            _latest.RemoveAt(Capacity);
        Changed?.Invoke();
    }

    protected override void Start() => this.RegPushList(_keys);

    protected override void Stop() => this.UnRegPushList(_keys);
}
