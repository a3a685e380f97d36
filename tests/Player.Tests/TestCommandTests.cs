using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using TestSupport;

namespace Player.Tests;

/// <summary>What <c>./test</c> clears away after itself, in a folder of the test's own that stands in for /tmp.</summary>
[SupportedOSPlatform("linux")]
public sealed class TestCommandTests
{
    [Fact]
    public async Task TheTestPipesOfThisRunGoAndAllElseStays()
    {
        using var folder = new TempFolder();
        string marker = folder.Write("started", "");
        var before = DateTime.UtcNow.AddMinutes(-1);
        File.SetLastWriteTimeUtc(marker, before);
        string Name(char digit) => folder.PathOf(new string(digit, 32));

        string older = Bound(Name('a'));
        File.SetLastWriteTimeUtc(older, before.AddMinutes(-1));
        string left = Bound(Name('b'));
        string otherName = Bound(folder.PathOf("dotnet-diagnostic-1-2-socket"));
        string plainFile = folder.Write(new string('c', 32), "");
        // Bound by a live process: a run beside this one that is still going.
        using var live = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        live.Bind(new UnixDomainSocketEndPoint(Name('d')));
        live.Listen();

        var start = new ProcessStartInfo("bash", ["-c", "source scripts/build.sh && forget_test_pipes \"$0\" \"$1\"", folder.Path, marker])
        {
            WorkingDirectory = Repository.Root,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        string error = await process.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        await process.WaitForExitAsync(TestContext.Current.CancellationToken);

        Assert.Equal((0, ""), (process.ExitCode, error));
        Assert.False(File.Exists(left));
        Assert.All([older, otherName, plainFile, Name('d')], path => Assert.True(File.Exists(path), path));
    }

    /// <summary>
    /// A socket file whose socket has been closed, as dotnet test leaves its own. A socket of the runtime's would take its file away
    /// on disposal, so this one is made with the system's calls.
    /// </summary>
    private static string Bound(string path)
    {
        byte[] address = new byte[110];
        address[0] = 1; // AF_UNIX, in a little-endian sa_family_t
        int length = System.Text.Encoding.UTF8.GetBytes(path, 0, path.Length, address, 2);
        int socket = MakeSocket(1, 1, 0);
        Assert.True(socket >= 0);
        try
        {
            Assert.Equal(0, Bind(socket, address, 2 + length + 1));
        }
        finally
        {
            _ = Close(socket);
        }

        return path;
    }

    [DllImport("libc", EntryPoint = "socket")]
    private static extern int MakeSocket(int domain, int type, int protocol);

    [DllImport("libc", EntryPoint = "bind")]
    private static extern int Bind(int socket, byte[] address, int length);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int socket);
}
