using Engine;

namespace Zorvo.CustomEvent;

public sealed partial class ZorvoEventDispatch
{
    private readonly Dictionary<string, SignalObject> signalDelgateMap = [];
    private readonly List<SignalObject> signalList = [];

    /// <summary>
    /// Sets the provider, which is handed the callback for its answer and must call it on the main thread. Without one every
    /// answer is true, so a game module that shuts down passes null.
    /// </summary>
    public static void SetSignal(string? pKey, Action<Action<bool>>? pDelgate)
    {
        var bus = Instance;
        ZorvoLog.Log(Tag, $"SetSignal: key = {pKey}");
        if (pKey is null)
            return;

        if (!bus.signalDelgateMap.TryGetValue(pKey, out var signal))
            bus.signalList.Add(bus.signalDelgateMap[pKey] = signal = new SignalObject());
        signal.signalDelgate = pDelgate;
    }

    /// <summary>Asks the provider. The answer is true at once for a key nobody has set, and false after 61 seconds of silence.</summary>
    public static void WaitingSignal(string pKey, Action<bool>? pDelgate)
    {
        try
        {
            if (!Instance.signalDelgateMap.TryGetValue(pKey, out var signal))
            {
                pDelgate?.Invoke(true);
                return;
            }

            ZorvoLog.LogFormat(Tag, "WaitingSignal: key = {0}, delgate = {1}", pKey, pDelgate);
            if (pDelgate is not null)
                signal.Join(pDelgate);
        }
        catch (Exception error)
        {
            ZorvoLog.LogError(Tag, error);
        }
    }

    private sealed class SignalObject
    {
        private const float TimeOutSeconds = 61;

        public Action<Action<bool>>? signalDelgate;
        private Action<bool>? onComplete;
        private bool isStart;
        private float endTime;

        public void Join(Action<bool> waiter)
        {
            onComplete += waiter;
            if (isStart)
                return;

            isStart = true;
            endTime = Time.Real + TimeOutSeconds;
            if (signalDelgate is null)
                End(true);
            else
                signalDelgate(End);
        }

        public void Update()
        {
            if (isStart && Time.Real > endTime)
                End(false);
        }

        /// <summary>A waiter may run a whole new cycle before the later ones are called; they still get this result.</summary>
        private void End(bool result)
        {
            if (!isStart)
                return;

            isStart = false;
            var waiters = onComplete;
            onComplete = null;
            foreach (var waiter in Delegate.EnumerateInvocationList(waiters))
            {
                try
                {
                    waiter(result);
                }
                catch (Exception error)
                {
                    ZorvoLog.LogError(Tag, error);
                }
            }
        }
    }
}
