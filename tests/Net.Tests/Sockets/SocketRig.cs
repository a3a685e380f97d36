using Engine;
using Framework.SocketNet;
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using TestSupport;

namespace Net.Tests.Sockets;

/// <summary>A socket client that is set up for a server of its own, and records the frames of id 1 that reach the main thread.</summary>
internal sealed class SocketRig : IDisposable
{
    public SocketRig()
    {
        Socket.Init();
        (Config.Host, Config.Port) = (Server.Host, (uint)Server.Port);
        Module = new ScriptedModule(Socket);
        Socket.SetSocketMessageHandler(proxy: Module);
        Socket.SetSocketMessageHandler(handler: Module);
        Socket.AddMessageHandler(1, message => Received.Add(((BytesValue)message).Value.ToByteArray()));
    }

    public TcpFaultServer Server { get; } = new();

    public TestApp App { get; } = new();

    public SocketNet Socket { get; } = new();

    public ScriptedModule Module { get; }

    public List<byte[]> Received { get; } = [];

    public SocketNetConfig Config => BuiltIn.Load<SocketNetConfig>(SocketNetConfig.Config_Resources_PATH)!;

    public static byte[] Frame(byte id, params byte[] body) => [id, 0, (byte)body.Length, (byte)(body.Length >> 8), .. body];

    public static BytesValue Message(params byte[] frame) => new() { Value = ByteString.CopyFrom(frame) };

    public Peer Connect()
    {
        App.Await(Socket.StartConnect(0));
        return App.Await(Server.Accept());
    }

    /// <summary>Waits for the connection and the login that something else has set off.</summary>
    public Peer AwaitLogin(int count)
    {
        App.Advance(0.02);
        App.RunUntil(() => Module.CountOf("login") == count);
        return App.Await(Server.Accept());
    }

    public void AwaitLine(string text, int times = 1) => App.RunUntil(() => App.Log.Lines.Count(line => line.Contains(text)) >= times);

    public void Dispose()
    {
        Socket.DeInit();

        // A loop that logged after the world's end would write into the next test's log.
        App.RunUntil(() => CountOf("连接成功") == CountOf("后台接收数据线程已停止"));
        Server.Dispose();
        App.Dispose();

        int CountOf(string text) => App.Log.Lines.Count(line => line.Contains(text));
    }
}
