using Engine;

namespace Providers;

/// <summary>
/// A file of JSON lines in the data folder's "telemetry" folder, written off the calling thread. When it is full it replaces
/// the one older file beside it, which ends in ".1". May be used from any thread.
/// </summary>
public sealed class Journal : IDisposable
{
    public const int MaxFileBytes = 1 << 20;

    private readonly TimeProvider _clock = Time.Clock;
    private readonly Lock _queueGate = new();
    private readonly Lock _fileGate = new();
    private List<byte[]> _queue = [];
    private int _queuedBytes;
    private bool _closed;
    private bool _failing;

    internal Journal(string name) => FilePath = Path.Combine(AppInfo.DataDirectory, "telemetry", $"{name}.jsonl");

    public string FilePath { get; }

    /// <summary>Returns once everything appended so far is in the file.</summary>
    public void Flush()
    {
        lock (_fileGate)
        {
            if (TakeQueue() is not [_, ..] lines)
                return;

            try
            {
                Write(lines);
                _failing = false;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                if (!_failing)
                    EngineLog.Warning($"Records for {FilePath} are being dropped: {error.Message}");
                _failing = true;
            }
        }
    }

    public void Dispose()
    {
        lock (_queueGate)
            _closed = true;
        Flush();
    }

    /// <summary>
    /// Takes the values as they are now. A record is dropped if it would make more than a file's worth wait for the disk.
    /// </summary>
    internal void Append(string type, params ReadOnlySpan<(string Name, object? Value)> members)
    {
        byte[] line = JsonLine.Encode([("time", _clock.GetUtcNow().UtcDateTime), ("type", type), .. members]);
        lock (_queueGate)
        {
            if (_closed || _queuedBytes + line.Length > MaxFileBytes)
                return;

            _queue.Add(line);
            _queuedBytes += line.Length;
            if (_queue.Count == 1)
                ThreadPool.UnsafeQueueUserWorkItem(static journal => journal.Flush(), this, preferLocal: false);
        }
    }

    private List<byte[]> TakeQueue()
    {
        lock (_queueGate)
        {
            var taken = _queue;
            _queue = [];
            _queuedBytes = 0;
            return taken;
        }
    }

    private void Write(List<byte[]> lines)
    {
        var existing = new FileInfo(FilePath);
        existing.Directory!.Create();
        if (existing.Exists && existing.Length + lines.Sum(line => line.Length) >= MaxFileBytes)
            File.Move(FilePath, $"{FilePath}.1", overwrite: true);

        using var file = new FileStream(FilePath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite);
        if (file.Length > 0)
        {
            // A kill may have torn the last line; it must not take the next one with it.
            file.Seek(-1, SeekOrigin.End);
            if (file.ReadByte() != '\n')
                file.WriteByte((byte)'\n');
        }

        foreach (byte[] line in lines)
            file.Write(line);
    }
}
