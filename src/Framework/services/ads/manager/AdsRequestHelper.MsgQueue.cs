namespace Zorvo.Ads;

public partial class AdsRequestHelper
{
    /// <summary>Actions that wait for the main thread.</summary>
    public sealed class MsgQueue
    {
        private readonly Queue<Action> _executionQueue = new();

        /// <summary>May be called from any thread.</summary>
        public void Run(Action action)
        {
            lock (_executionQueue)
                _executionQueue.Enqueue(action);
        }

        /// <summary>Runs one action at most, which bounds what ads add to a frame.</summary>
        public void Update()
        {
            Action? action;
            lock (_executionQueue)
            {
                if (!_executionQueue.TryDequeue(out action))
                    return;

                AdsLogUtil.DebugLog($"MsgQueue items count : {_executionQueue.Count}");
            }

            action();
        }
    }
}
