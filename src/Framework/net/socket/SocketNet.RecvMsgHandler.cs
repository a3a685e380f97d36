using Google.Protobuf;

namespace Framework.SocketNet;

public sealed partial class SocketNet
{
    /// <summary>The handlers of one message id. A change during a delivery counts from the next message on.</summary>
    private sealed class RecvMsgHandler
    {
        private readonly List<Action<IMessage>?> mActions = [];

        // Copied at each change and not at each delivery, which then needs no lock.
        private volatile Action<IMessage>?[] mCallList = [];

        public void Add(Action<IMessage> handler)
        {
            lock (mActions)
            {
                mActions.Add(handler);
                mCallList = [.. mActions];
            }
        }

        public void Remove(Action<IMessage> handler)
        {
            lock (mActions)
            {
                mActions.RemoveAll(action => action == handler);
                mCallList = [.. mActions];
            }
        }

        public void Call(IMessage message)
        {
            foreach (var action in mCallList)
                action?.Invoke(message);
        }
    }
}
