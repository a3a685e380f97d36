using Google.Protobuf;

namespace Framework.SocketNet;

public sealed partial class SocketNet
{
    /// <summary>Queued messages in their order. One thread fills a batch, then hands it to the main thread, which takes them.</summary>
    private sealed class MessageBatch(SocketNet owner)
    {
        private Entry[] _entries = new Entry[16];

        public SocketNet Owner { get; } = owner;

        /// <summary>Where on its thread's stack the receive loop that fills the batch runs; 0 when none does.</summary>
        public nuint StackMark { get; set; }

        public int Count { get; private set; }

        /// <summary>How many the main thread has taken; the rest are still to deliver.</summary>
        public int Taken { get; set; }

        /// <summary>What the batch holds. It stays as it is once the batch is handed over.</summary>
        public ReadOnlySpan<Entry> Entries => _entries.AsSpan(0, Count);

        public void Add(IMessage? message)
        {
            if (Count == _entries.Length)
                Array.Resize(ref _entries, 2 * Count);
            _entries[Count++] = new Entry(message);
        }

        /// <summary>Lets go of the messages, so that a batch kept for reuse holds nothing alive.</summary>
        public void Clear()
        {
            Array.Clear(_entries, 0, Count);
            Count = Taken = 0;
        }
    }

    /// <summary>A message in a batch. An array of these takes a message without the type check that an array of messages makes.</summary>
    private readonly record struct Entry(IMessage? Message);
}
