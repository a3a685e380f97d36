using System.Buffers;

namespace Engine;

/// <summary>Keeps the body in memory, to be read through <see cref="WebRequest.Data"/> or <see cref="WebRequest.Text"/>.</summary>
public sealed class BufferDownload : DownloadHandler
{
    private readonly ArrayBufferWriter<byte> _body = new();

    internal ReadOnlySpan<byte> Data => _body.WrittenSpan;

    internal override bool TakesErrorBodies => true;

    internal override void Receive(ReadOnlySpan<byte> piece) => _body.Write(piece);
}
