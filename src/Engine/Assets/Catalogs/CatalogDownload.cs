namespace Engine;

/// <summary>Keeps a catalog's file in memory, up to the length that one may have.</summary>
internal sealed class CatalogDownload : DownloadHandler
{
    private readonly MemoryStream _body = new();

    public byte[] Bytes => _body.ToArray();

    internal override void Receive(ReadOnlySpan<byte> piece) => _body.Write(_body.Length + piece.Length <= Catalog.MaxFileLength
        ? piece
        : throw new InvalidDataException($"it is longer than {Catalog.MaxFileLength} bytes."));
}
