namespace Engine;

/// <summary>Decodes the body into an asset, off the main thread.</summary>
public abstract class AssetDownload<T> : DownloadHandler
    where T : Asset
{
    private MemoryStream? _body = new();

    /// <summary>Set once the request has succeeded. The caller destroys it.</summary>
    public T? Asset { get; private set; }

    internal sealed override void Receive(ReadOnlySpan<byte> piece) => _body!.Write(piece);

    internal sealed override void Complete()
    {
        Asset = Decode(_body!.ToArray());
        _body = null;
    }

    private protected abstract T Decode(byte[] body);
}
