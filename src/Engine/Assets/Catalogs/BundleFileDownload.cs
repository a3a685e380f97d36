using System.Net;
using System.Security.Cryptography;

namespace Engine;

/// <summary>
/// Writes a bundle beside its place in the cache, going on where an earlier attempt stopped. It refuses every byte past the announced
/// length, and admits the file only with the announced hash. What a broken connection leaves is kept, with the validator of the reply
/// that began it, so that a server whose file has changed since sends all of it; what was refused is not kept.
/// </summary>
internal sealed class BundleFileDownload : DownloadHandler, IDisposable
{
    private readonly IncrementalHash _hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
    private readonly CatalogBundle _bundle;
    private readonly BundleCache _cache;
    private readonly Action<long> _report;
    private readonly FileStream _file;
    private readonly ResumeValidator? _validator;
    private readonly bool _isNameable;
    private long _length;

    /// <param name="report">Told how many bytes of the bundle are here, whenever that changes.</param>
    public BundleFileDownload(CatalogBundle bundle, BundleCache cache, Action<long> report)
    {
        _bundle = bundle;
        _cache = cache;
        _report = report;
        string path = cache.PartialPathOf(bundle);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        _file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
        _length = _file.Length;
        _isNameable = ResumeValidator.TryRead(path, out _validator);
    }

    internal override long ResumeFrom => _isNameable && _length < _bundle.Length ? _length : 0;

    internal override ResumeValidator? ResumeIf => _validator;

    public void Dispose()
    {
        _file.Dispose();
        _hash.Dispose();
    }

    internal override void Begin(HttpResponseMessage response)
    {
        if (response.StatusCode == HttpStatusCode.RequestedRangeNotSatisfiable)
            throw Refuse("the server's file is shorter than the catalog says.");
        if (!response.IsSuccessStatusCode)
            return;

        if (response.StatusCode != HttpStatusCode.PartialContent)
            StartOver(response);
        else if (response.Content.Headers.ContentRange?.From == _length)
            HashWhatIsHere();
        else
            throw Refuse("the server sent another range than was asked for.");
    }

    internal override void Receive(ReadOnlySpan<byte> piece)
    {
        if (piece.Length > _bundle.Length - _length)
            throw Refuse($"it is longer than the {_bundle.Length} bytes that the catalog says.");

        _file.Write(piece);
        _hash.AppendData(piece);
        _report(_length += piece.Length);
    }

    internal override void Complete()
    {
        if (_length < _bundle.Length)
            throw new InvalidDataException($"it ended after {_length} of {_bundle.Length} bytes.");
        if (Convert.ToHexStringLower(_hash.GetHashAndReset()) != _bundle.Hash)
            throw Refuse("its SHA-256 is not the one in the catalog.");

        _cache.Admit(_bundle, _file);
    }

    private void StartOver(HttpResponseMessage response)
    {
        ResumeValidator.StartOver(_file, ResumeValidator.Of(response));
        _report(_length = 0);
    }

    private void HashWhatIsHere()
    {
        byte[] buffer = new byte[1 << 16];
        while (_file.Read(buffer) is > 0 and var count)
            _hash.AppendData(buffer, 0, count);
    }

    private InvalidDataException Refuse(string reason)
    {
        DurableFile.Abandon(_file);
        ResumeValidator.Forget(_file.Name);
        return new InvalidDataException(reason);
    }
}
