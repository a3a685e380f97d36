namespace Zorvo.Net;

/// <summary>Runs one connection's sends one after the other, in the order in which they were added, from any thread.</summary>
internal sealed class SendLine
{
    private readonly Lock _gate = new();
    private Task _last = Task.CompletedTask;

    /// <summary>Starts at once on an idle line. The bytes are copied, so the caller may reuse its buffer.</summary>
    public void Add(ReadOnlySpan<byte> bytes, Func<ReadOnlyMemory<byte>, ValueTask> send, Action<Exception> whenFailed)
    {
        byte[] copy = bytes.ToArray();
        lock (_gate)
            _last = SendAfter(_last, copy, send, whenFailed);
    }

    private static async Task SendAfter(
        Task previous, byte[] bytes, Func<ReadOnlyMemory<byte>, ValueTask> send, Action<Exception> whenFailed)
    {
        await previous.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        try
        {
            await send(bytes).ConfigureAwait(false);
        }
        catch (Exception error)
        {
            whenFailed(error);
        }
    }
}
