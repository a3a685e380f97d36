using System.Collections.Concurrent;
using Google.Protobuf;

namespace Framework.SocketNet;

public sealed partial class SocketNet
{
    private const int SpareBatchCount = 4;

    // How far below the receive loop's frame a call from its own message handler may come and still take the quick test.
    // The loop checks that its thread has more stack than this left, so the range lies wholly inside that thread's stack.
    private const nuint PassStackReach = 64 * 1024;

    // What a receive pass decodes crosses to the main thread in one batch: a hand-over for each message kept the two
    // threads busy with each other's ends of the queue.
    [ThreadStatic]
    private static MessageBatch? s_passBatch;

    // The batch of the receive pass under way, for the quick test of whether a caller is that pass's own thread.
    private volatile MessageBatch? mPassBatch;

    private readonly ConcurrentQueue<MessageBatch> mRecvMessageQueue = new();
    private readonly ConcurrentQueue<MessageBatch> mSpareBatches = new();
    private MessageBatch? mBrokenOffBatch;
    private bool mDelivering;

    /// <summary>
    /// Queues a decoded message for the main thread. May be called from any thread. What the message handler queues while it
    /// is given a read's frames is delivered in order, from the end of that read on.
    /// </summary>
    public void SetMessageToQueue(IMessage? message)
    {
        // Asking for a thread-static field is a call into the C library on Linux, once for each message: the address of a
        // local answers the same question for the receive loop's own thread. The slow test remains for every other case.
        if (mPassBatch is { } pass && IsOnStackBelow(pass.StackMark))
        {
            pass.Add(message);
            return;
        }

        if (s_passBatch is { } own && own.Owner == this)
        {
            own.Add(message);
            return;
        }

        var single = TakeBatch();
        single.Add(message);
        mRecvMessageQueue.Enqueue(single);
    }

    /// <summary>
    /// Delivers all that is queued. A handler's exception is not caught, and the rest then waits for the next call. Called
    /// by a handler, it returns at once: the delivery under way goes on with the rest.
    /// </summary>
    public void MainThreadHandleMessage()
    {
        if (mDelivering)
            return;

        // What a throwing handler leaves of a batch comes first next time. The fields are written for each batch rather than
        // each call: the receive loop reads the ones beside them for every frame.
        for (var batch = mBrokenOffBatch; batch is not null || mRecvMessageQueue.TryDequeue(out batch); batch = null)
        {
            mBrokenOffBatch = batch;
            mDelivering = true;
            try
            {
                Deliver(batch);
            }
            finally
            {
                mDelivering = false;
            }

            mBrokenOffBatch = null;
            Recycle(batch);
        }
    }

    /// <summary>
    /// Whether the caller runs on the thread whose stack holds <paramref name="mark"/>, less than <see cref="PassStackReach"/>
    /// below it. Stacks of threads never overlap, so no other thread's local can lie in that range.
    /// </summary>
    private static unsafe bool IsOnStackBelow(nuint mark)
    {
        byte here = 0;
        return mark - (nuint)(&here) < PassStackReach;
    }

    /// <summary>
    /// Gathers what the message handler queues on this thread until <see cref="EndPass"/>. <paramref name="stackMark"/> is the
    /// address of a local of the receive loop, or 0 where the thread has too little stack left for the quick test.
    /// </summary>
    private void StartPass(MessageBatch batch, nuint stackMark)
    {
        batch.StackMark = stackMark;
        s_passBatch = batch;
        mPassBatch = batch;
    }

    /// <summary>
    /// Hands the pass's messages over and answers the batch for the next pass. What a connection decodes after it was given
    /// up is dropped: the next connection's messages may be queued already, and these would come after them.
    /// </summary>
    private MessageBatch EndPass(SocketConnection connection, MessageBatch batch)
    {
        mPassBatch = null;
        s_passBatch = null;
        if (batch.Count == 0)
            return batch;

        lock (mSwitchGate)
        {
            if (mCurrentClient != connection)
            {
                batch.Clear();
                return batch;
            }

            mRecvMessageQueue.Enqueue(batch);
        }

        return TakeBatch();
    }

    /// <summary>
    /// Reads the batch once and counts in a local: the next batch, which another thread may be filling, can share the
    /// memory of this one's fields, and touching them for each message slows both threads.
    /// </summary>
    private void Deliver(MessageBatch batch)
    {
        var entries = batch.Entries;
        int next = batch.Taken;
        try
        {
            while (next < entries.Length)
            {
                if (entries[next++].Message is { } message)
                    HandleMessage(message);
            }
        }
        finally
        {
            batch.Taken = next;
        }
    }

    private MessageBatch TakeBatch() => mSpareBatches.TryDequeue(out var batch) ? batch : new MessageBatch(this);

    private void Recycle(MessageBatch batch)
    {
        batch.Clear();
        if (mSpareBatches.Count < SpareBatchCount)
            mSpareBatches.Enqueue(batch);
    }
}
