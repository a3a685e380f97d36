using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Engine;

namespace Zorvo.DownLoad;

/// <summary>
/// One download's sole use of a partial file. A note beside the file says which URL its bytes came from, and a validator which version
/// of that URL's file.
/// </summary>
internal sealed class PartialFile : IDisposable
{
    private static readonly ConcurrentDictionary<string, PartialFile> s_claims = [];

    private readonly TaskCompletionSource _released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly string _path;

    // A digest, since a URL may carry a secret.
    private readonly string _source;

    private PartialFile(string path, string url) =>
        (_path, _source) = (path, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url))));

    public long Length => File.Exists(_path) ? new FileInfo(_path).Length : 0;

    /// <summary>False for a file without a note, which is taken to be the caller's own.</summary>
    public bool IsFromAnotherUrl => File.Exists(NotePath) && File.ReadAllText(NotePath) != _source;

    private string NotePath => _path + ".source";

    /// <inheritdoc cref="ResumeValidator.TryRead"/>
    public bool TryReadValidator(out ResumeValidator? validator) => ResumeValidator.TryRead(_path, out validator);

    /// <summary>Waits until no other download uses the file.</summary>
    public static async Task<PartialFile> Claim(string path, string url, CancellationToken cancellation)
    {
        var claim = new PartialFile(Path.GetFullPath(path), url);
        while (s_claims.GetOrAdd(claim._path, claim) is var holder && holder != claim)
            await holder._released.Task.WaitAsync(cancellation).ConfigureAwait(false);
        return claim;
    }

    /// <summary>Opens the file for writing behind its first <paramref name="offset"/> bytes, and drops the rest.</summary>
    /// <param name="startedBy">At offset 0, the validator of the reply whose bytes come; kept for the bytes that stay otherwise.</param>
    public FileStream OpenAt(long offset, ResumeValidator? startedBy)
    {
        bool fromAnotherUrl = IsFromAnotherUrl;
        var file = new FileStream(_path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None, bufferSize: 0);
        try
        {
            // In this order neither the note nor the validator ever speaks for bytes of another URL or version.
            if (offset == 0)
                ResumeValidator.StartOver(file, startedBy);
            else if (file.Length != offset)
                file.SetLength(offset);
            if (offset > 0 && fromAnotherUrl)
                ResumeValidator.Forget(_path);
            File.WriteAllText(NotePath, _source);
            file.Position = offset;
            return file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>Replaces <paramref name="destination"/> in one step.</summary>
    public void MoveTo(string destination)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
        File.Move(_path, destination, overwrite: true);
        File.Delete(NotePath);
        ResumeValidator.Forget(_path);
    }

    public void Delete()
    {
        File.Delete(_path);
        File.Delete(NotePath);
        ResumeValidator.Forget(_path);
    }

    public void Dispose()
    {
        s_claims.TryRemove(_path, out _);
        _released.SetResult();
    }
}
