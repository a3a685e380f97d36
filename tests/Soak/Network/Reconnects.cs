/*
 * Tests how a client copes with connections that break, against a fault server in the same
 * process. Run opens both, then calls Converse once a round, which reconnects the link, has both
 * sides send numbered frames until all have arrived, and lets End break or abandon the connection.
 * Speak writes the server's frames and Listen reads the client's, each in a background task. Both
 * NumberedFrames last for the whole trial, so a stale frame from an earlier connection is noticed
 * too.
 */
using Engine;
using TestSupport;

namespace Soak;

/// <summary>A client exchanges numbered frames on one connection a round, which then ends in one of several bad ways.</summary>
internal sealed class Reconnects(TrialRun run, TestApp app, TcpFaultServer server, ILink link)
{
    private readonly NumberedFrames _down = new("to the client", run.Tally);
    private readonly NumberedFrames _up = new("to the server", run.Tally);

    private enum Ending
    {
        Close,
        Reset,
        Cut,
        Stall,
        LeaveInFullFlow,
    }

    public static void Run(TrialRun run, Func<LoopbackServer, ILink> open)
    {
        using var server = new TcpFaultServer();
        using var app = new TestApp();

        // A client reports a broken connection as an error, at times with the system's exception in it.
        var log = new SoakLog(entry => entry.Kind != LogKind.Exception);
        // Counted once the server and the app exist but before the link does, so that only what
        // the link adds has to be gone at the end.
        var before = Leftovers.Count();
        using (var link = open(server))
        {
            var trial = new Reconnects(run, app, server, link);
            link.Received += body => trial._down.Take(body);
            foreach (int _ in run.Rounds())
            {
                trial.Converse(run.Random.Pick(Enum.GetValues<Ending>()));
                log.ThrowIfFailed();

                // Room for the connection that is still open, at both ends.
                new Leftovers(before.Sockets + 2, before.Threads + 1).AwaitReturn();
            }
        }

        app.Frame();
        before.AwaitReturn();
        run.Report($"{server.Connections.Count:N0} connections; no socket or thread is left");
    }

    private static async Task Write(Peer peer, IEnumerable<ReadOnlyMemory<byte>> pieces)
    {
        try
        {
            foreach (var piece in pieces)
                await peer.Write(piece);
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            // The connection was ended under it, on purpose.
        }
    }

    private void Converse(Ending ending)
    {
        run.Tally.Add($"endings {ending}");
        link.Reconnect();
        var peer = app.Await(server.Accept());
        app.Await(link.Greet(peer));
        app.RunUntil(() => link.IsConnected);
        // Allows for frames lost with the last connection, so it must precede the first new frame:
        // if 0 to 6 were made and 5 and 6 got lost, 7 may now follow 4.
        _down.BeginConnection();
        _up.BeginConnection();

        Task.Run(() => Listen(peer)).Forget();
        for (int frames = run.Random.Next(10); frames > 0; frames--)
            link.Send(_up.NextBody(run.Random));
        app.Await(Speak(peer, run.Random.Next(10)));
        app.RunUntil(() => _down.HasCaughtUp && _up.HasCaughtUp);

        End(peer, ending);
        _down.ThrowIfFailed();
        _up.ThrowIfFailed();
    }

    private void End(Peer peer, Ending ending)
    {
        bool halfAFrame = ending is Ending.Cut or Ending.Stall;
        var last = Speak(peer, 1 + run.Random.Next(10), halfAFrame);
        if (ending == Ending.LeaveInFullFlow)
            return;

        // Comes before the wait for the writer, so it can strike in the middle of a write; Write
        // swallows the resulting error.
        if (ending == Ending.Reset)
            peer.Reset();
        app.Await(last);
        if (ending == Ending.Stall)
        {
            app.Advance(run.Random.Next(10), frameSeconds: 1);
            return;
        }

        peer.Close();
        app.RunUntil(() => !link.IsConnected);
        // Only here must the last frames still arrive: a reset may drop them, and a cut frame
        // never becomes whole.
        if (ending == Ending.Close)
            app.RunUntil(() => _down.HasCaughtUp);
    }

    private Task Speak(Peer peer, int frames, bool cutTheLast = false)
    {
        // Numbers and random choices are drawn here, before the task starts, so that the shared
        // Random stays on the caller's thread and only the writing runs beside it.
        var sent = Enumerable.Range(0, frames).Select(_ => link.Frame(_down.NextBody(run.Random))).ToList();
        if (cutTheLast)
            sent[^1] = sent[^1][..run.Random.Next(1, sent[^1].Length)];
        var pieces = run.Random.Pieces(sent.SelectMany(frame => frame).ToArray()).ToList();
        return Task.Run(() => Write(peer, pieces));
    }

    private async Task Listen(Peer peer)
    {
        try
        {
            while (true)
                _up.Take(await link.ReadBody(peer));
        }
        catch (EndOfStreamException)
        {
            peer.Close();
        }
    }
}
