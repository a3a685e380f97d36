/*
 * The shared ground of the download tests. A rig joins a temporary folder, a fault server and a
 * test app, and queues downloads from the one into the other. Tests script the server's replies,
 * queue a download, run frames until it is done, and then inspect the file and the recorded
 * requests. The content is the same in every run, since its random seed is fixed.
 */
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using TestSupport;
using Zorvo.DownLoad;

namespace Net.Tests.Downloads;

/// <summary>A world, a destination folder, and a server that at first gives <see cref="Content"/> for every path.</summary>
internal sealed class DownloadRig : IDisposable
{
    public DownloadRig() => Server.Always(Whole);

    public static byte[] Content { get; } = new Random(1).Bytes(300_000);

    /// <summary>
    /// Must stay below Content, because static initialisers run in the order of the text and this
    /// one reads it.
    /// </summary>
    public static string Md5 { get; } = Convert.ToHexStringLower(MD5.HashData(Content));

    public static Reply Whole => Reply.File(Content);

    public TempFolder Folder { get; } = new();

    public FaultServer Server { get; } = new();

    public TestApp App { get; private set; } = new();

    public string Destination => Folder.PathOf("files");

    /// <summary>
    /// Evaluated anew on each use, with null for a request that had no Range.
    /// </summary>
    public IEnumerable<string?> Ranges => Server.Requests.Select(request => request.Header("Range"));

    /// <summary>Passes the request on to nginx, and the first <paramref name="count"/> bytes of its raw reply back.</summary>
    public static async Task Relay(RecordedRequest request, Nginx nginx, int count)
    {
        using var upstream = new TcpClient("127.0.0.1", new Uri(nginx.Url).Port);
        string[] passed = ["Range", "If-Range"];
        string headers = string.Concat(passed.Select(name => request.Header(name) is { } value ? $"{name}: {value}\r\n" : ""));
        // With HTTP/1.0 nginx closes the connection after its reply, which lets the read below end
        // when the reply is shorter than the count. Other headers than the two named are dropped.
        await upstream.GetStream().WriteAsync(Encoding.ASCII.GetBytes($"GET {request.Target} HTTP/1.0\r\n{headers}\r\n"));
        byte[] reply = new byte[count];
        // Stops at the count or at the end of the reply, whichever comes first. The count includes
        // the status line and headers.
        int length = await upstream.GetStream().ReadAtLeastAsync(reply, count, throwOnEndOfStream: false);
        await request.Connection.Write(reply.AsMemory(0, length));
    }

    /// <summary>
    /// Error, flag and length are compared as one tuple, so a failure shows the download's own
    /// error text.
    /// </summary>
    public static void AssertInPlace(DownLoader download)
    {
        Assert.Equal((null, true, Content.Length), (download.Error, download.IsCompleteDownLoad, download.DownLoadedLength));
        Assert.True(File.ReadAllBytes(download.CompleteFile).AsSpan().SequenceEqual(Content));
    }

    public DownLoader Queue(string path = "a.bin", string? md5 = null, string? name = null, long length = 0, bool clear = false) =>
        DownLoadManager.DownLoadFileAsync(Server.UrlOf(path), Destination, name, md5, length, isClear: clear);

    /// <summary>
    /// Serves single downloads and groups alike. Done does not mean successful, so the caller still
    /// has to check the result.
    /// </summary>
    public T Finish<T>(T download)
        where T : IDownLoad
    {
        App.RunUntil(() => download.IsDone);
        return download;
    }

    /// <summary>As a player that quits and starts again: only the files are left.</summary>
    public void Restart()
    {
        // The server and the folder are kept, so earlier requests stay in Ranges and partial files
        // can be resumed.
        App.Dispose();
        App = new();
    }

    public void Dispose()
    {
        App.Dispose();
        Server.Dispose();
        // The folder goes last, after the app whose downloads write into it.
        Folder.Dispose();
    }
}
