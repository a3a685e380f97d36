using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Framework.SocketNet;
using TestSupport;
using Zorvo.Mail;

namespace Net.Tests.Sdk;

public sealed class ModuleUnloadingTests
{
    [Fact]
    public void AModuleThatHasTakenItsRegistrationsBackIsNotHeld()
    {
        using var app = new TestApp();
        using var server = new FaultServer();
        server.Always(Reply.Json("{}"));
        MailManager.Setting.serverUrl = server.Url;

        var context = RunModule(app);

        // The thread that carried the reply may still be letting go of it.
        app.RunUntil(() => Garbage.IsCollected(context));
    }

    /// <summary>A socket test may have run on the same thread just before, as the runner picks in some checkouts.</summary>
    [Fact]
    public async Task AModuleIsNotHeldOnAThreadThatHasJustWrittenToASocket()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        try
        {
            var connection = new SocketConnection();
            var accepting = listener.AcceptSocketAsync();
            await connection.Open((IPEndPoint)listener.LocalEndpoint, CancellationToken.None);
            using var peer = await accepting;
            connection.Write([1, 2, 3], _ => { });
            Assert.Equal(3, peer.Receive(new byte[3]));
            connection.Close();
        }
        finally
        {
            listener.Stop();
        }

        AModuleThatHasTakenItsRegistrationsBackIsNotHeld();
    }

    /// <summary>
    /// The test module plays the game module. A copy of this test assembly would not do: on a thread that has run this assembly's
    /// unoptimised code, the runtime may keep a second copy of the same assembly loaded after it was let go.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference RunModule(TestApp app)
    {
        var context = new AssemblyLoadContext("Module", isCollectible: true);
        var module = context.LoadFromAssemblyPath(Repository.Built("TestModule", "TestModule.dll")).GetType("HotFix.SdkUse")!;
        app.Await((Task)module.GetMethod("Register")!.Invoke(null, null)!);
        module.GetMethod("TakeBack")!.Invoke(null, null);
        context.Unload();
        return new WeakReference(context, trackResurrection: true);
    }
}
