using System.Net;
using System.Net.Sockets;

namespace TestSupport;

/// <summary>A free loopback port that stays ours until disposal, whether or not it takes connections.</summary>
public abstract class LoopbackServer : IDisposable
{
    // Bound but never listening: it keeps others off the port while connections are refused.
    private readonly Socket _reservation = Bind(0);
    private readonly List<Peer> _peers = [];
    private readonly List<Socket> _door = [];
    private bool _disposed;

    protected LoopbackServer()
    {
        Port = ((IPEndPoint)_reservation.LocalEndPoint!).Port;
        Admission = Admission.Accept;
    }

    public string Host => "127.0.0.1";

    public int Port { get; }

    /// <summary>Holds for new connections; <see cref="ResetConnections"/> ends the open ones.</summary>
    public Admission Admission
    {
        get;
        set
        {
            field = value;
            _door.ForEach(socket => socket.Dispose());
            _door.Clear();
            if (value == Admission.Accept)
                Task.Run(AcceptLoop(Listen(backlog: 512)));
            else if (value == Admission.Ignore)
                FillBacklog(Listen(backlog: 0));
        }
    }

    /// <summary>Every connection accepted so far, in order, open or not.</summary>
    public IReadOnlyList<Peer> Connections
    {
        get
        {
            lock (_peers)
                return [.. _peers];
        }
    }

    public void ResetConnections()
    {
        foreach (var peer in Connections)
            peer.Reset();
    }

    public virtual void Dispose()
    {
        lock (_peers)
            _disposed = true;
        Admission = Admission.Refuse;
        ResetConnections();
        _reservation.Dispose();
    }

    /// <summary>Takes over a new connection. Called on a worker thread, and must not block it.</summary>
    protected abstract void Serve(Peer peer);

    private static Socket Bind(int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
        return socket;
    }

    private Socket Listen(int backlog)
    {
        var listener = Bind(Port);
        listener.Listen(backlog);
        _door.Add(listener);
        return listener;
    }

    /// <summary>The kernel drops handshakes while the one place in the queue is taken.</summary>
    private void FillBacklog(Socket listener)
    {
        var filler = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        _door.Add(filler);
        filler.Connect(listener.LocalEndPoint!);
        listener.Poll(-1, SelectMode.SelectRead);
    }

    private Func<Task> AcceptLoop(Socket listener) => async () =>
    {
        try
        {
            while (true)
                Admit(await listener.AcceptAsync());
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // The listener was closed.
        }
    };

    private void Admit(Socket socket)
    {
        var peer = new Peer(socket);
        lock (_peers)
        {
            _peers.Add(peer);
            if (_disposed)
                peer.Reset();
        }

        Serve(peer);
    }
}
