using System.Buffers;
using System.Security.Cryptography;
using Engine;

namespace Zorvo.DownLoad;

public sealed partial class DownLoader
{
    /// <summary>Lowercase hex. Null, with an error line, when the file cannot be read.</summary>
    public static string? GetMD5File(string file)
    {
        try
        {
            return HashFile(file, CancellationToken.None);
        }
        catch (Exception error)
        {
            EngineLog.Error("md5file() fail, error:" + error.Message);
            return null;
        }
    }

    /// <summary>Block by block, so that a stop need not wait for a large file.</summary>
    private static string HashFile(string path, CancellationToken stop)
    {
        using var file = File.OpenRead(path);
        using var md5 = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        using var block = MemoryPool<byte>.Shared.Rent(BlockSize);
        while (file.Read(block.Memory.Span) is > 0 and var count)
        {
            stop.ThrowIfCancellationRequested();
            md5.AppendData(block.Memory.Span[..count]);
        }

        return Convert.ToHexStringLower(md5.GetHashAndReset());
    }

    /// <param name="mayBeCut">A mismatch then says nothing against the bytes so far, which stay to be resumed.</param>
    private void Complete(PartialFile partial, bool mayBeCut, CancellationToken stop)
    {
        try
        {
            string tempMD5 = HasMD5 ? HashFile(TempFile, stop) : "";
            if (tempMD5 == MD5String)
            {
                partial.MoveTo(CompleteFile);
                Error = null;
                IsCompleteDownLoad = true;
            }
            else if (!mayBeCut)
            {
                partial.Delete();
                Fail($"Check MD5 fail.MD5 = {MD5String},tempMd5 = {tempMD5}");
            }
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Fail($"Check MD5 fail.MD5 = {MD5String},error = {error.Message}");
        }
    }
}
