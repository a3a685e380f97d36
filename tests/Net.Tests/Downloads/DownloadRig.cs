using System.Security.Cryptography;
using TestSupport;
using Zorvo.DownLoad;

namespace Net.Tests.Downloads;

/// <summary>A world, a destination folder, and a server that at first gives <see cref="Content"/> for every path.</summary>
internal sealed class DownloadRig : IDisposable
{
    public DownloadRig() => Server.Always(Whole);

    public static byte[] Content { get; } = new Random(1).Bytes(300_000);

    public static string Md5 { get; } = Convert.ToHexStringLower(MD5.HashData(Content));

    public static Reply Whole => Reply.File(Content);

    public TempFolder Folder { get; } = new();

    public FaultServer Server { get; } = new();

    public TestApp App { get; private set; } = new();

    public string Destination => Folder.PathOf("files");

    public IEnumerable<string?> Ranges => Server.Requests.Select(request => request.Header("Range"));

    public static void AssertInPlace(DownLoader download)
    {
        Assert.Equal((null, true, Content.Length), (download.Error, download.IsCompleteDownLoad, download.DownLoadedLength));
        Assert.True(File.ReadAllBytes(download.CompleteFile).AsSpan().SequenceEqual(Content));
    }

    public DownLoader Queue(string path = "a.bin", string? md5 = null, string? name = null, long length = 0, bool clear = false) =>
        DownLoadManager.DownLoadFileAsync(Server.UrlOf(path), Destination, name, md5, length, isClear: clear);

    public T Finish<T>(T download)
        where T : IDownLoad
    {
        App.RunUntil(() => download.IsDone);
        return download;
    }

    /// <summary>As a player that quits and starts again: only the files are left.</summary>
    public void Restart()
    {
        App.Dispose();
        App = new();
    }

    public void Dispose()
    {
        App.Dispose();
        Server.Dispose();
        Folder.Dispose();
    }
}
