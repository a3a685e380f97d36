namespace Engine;

/// <summary>Writes the body to a file, making its folder. A failed request leaves the file as it was.</summary>
public sealed class FileDownload(string path) : DownloadHandler
{
    private FileStream? _beside;

    private FileStream Beside => _beside ??= DurableFile.Begin(path);

    internal override void Receive(ReadOnlySpan<byte> piece) => Beside.Write(piece);

    internal override void Complete() => DurableFile.Commit(Beside, path);

    internal override void Discard()
    {
        if (_beside is not null)
            DurableFile.Abandon(_beside);
    }
}
