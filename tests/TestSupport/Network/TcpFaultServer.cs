using System.Threading.Channels;

namespace TestSupport;

/// <summary>A plain TCP server whose every move the test makes: <c>var peer = app.Await(server.Accept());</c></summary>
public sealed class TcpFaultServer : LoopbackServer
{
    private readonly Channel<Peer> _unclaimed = Channel.CreateUnbounded<Peer>();

    /// <summary>The next connection that no earlier call has answered. Clients connect whether or not this is called.</summary>
    public Task<Peer> Accept() => _unclaimed.Reader.ReadAsync().AsTask();

    protected override void Serve(Peer peer) => _unclaimed.Writer.TryWrite(peer);
}
