/*
 * Serves one generated file from nginx and fetches it by the download manager or by a bare HTTP
 * copy, both checked against the MD5 taken from the bytes in memory. Tidy deletes the fetched copy
 * between rounds, while the served one stays in its own subfolder.
 */
using System.Security.Cryptography;
using TestSupport;
using Zorvo.DownLoad;

namespace Benchmarks;

/// <summary>128 MiB from nginx with an MD5 check, against an HttpClient copy to a file and then its MD5.</summary>
[Benchmark("download", MaxRatio = 1.15, Steady = false)]
internal sealed class Download : Benchmark
{
    private readonly TempFolder _folder = new();
    private readonly HttpClient _client = new(new SocketsHttpHandler { UseProxy = false });
    private readonly Nginx _server;
    private readonly string _md5;

    public Download()
    {
        // 128 << 20 is 134,217,728 bytes; the fixed seed makes the content the same in each run.
        byte[] content = new byte[128 << 20];
        new Random(1).NextBytes(content);
        _md5 = Convert.ToHexStringLower(MD5.HashData(content));
        _folder.Write("site/large.bin", content);
        _server = new Nginx(_folder.PathOf("site"));
    }

    public override int Rounds => 11;

    public override Action Reference => () => Task.WaitAll(Task.Run(CopyBare));

    private string Url => $"{_server.Url}/large.bin";

    /// <summary>
    /// Lies beside the "site" folder, not in it, so writing or deleting the copy leaves the served
    /// file alone.
    /// </summary>
    private string Target => _folder.PathOf("large.bin");

    public override void Ours()
    {
        var download = DownLoadManager.DownLoadFileAsync(Url, _folder.Path, pMD5: _md5);
        // Runs frames until the download ends; whether it succeeded is asked separately below.
        App.RunUntil(() => download.IsDone);
        if (!download.IsCompleteDownLoad)
            throw new InvalidOperationException(download.Error);
    }

    public override void Tidy() => File.Delete(Target);

    public override void Dispose()
    {
        base.Dispose();
        _client.Dispose();
        // The server goes before the folder that it serves from.
        _server.Dispose();
        _folder.Dispose();
    }

    private async Task CopyBare()
    {
        using var body = await _client.GetStreamAsync(Url);
        using var file = File.Create(Target);
        await body.CopyToAsync(file);
        // The copy leaves the position at the end, where the hash would read nothing. File.Create
        // opens for reading too, so the same stream serves.
        file.Position = 0;
        if (Convert.ToHexStringLower(MD5.HashData(new BufferedStream(file, 256 * 1024))) != _md5)
            throw new InvalidOperationException("The copy is damaged.");
    }
}
