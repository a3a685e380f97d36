using System.Runtime.InteropServices;
using Engine;

namespace Player;

/// <summary>Turns Ctrl+C, SIGTERM and the end of the allowed time into an orderly quit, even before there is a world.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly CancellationTokenSource _asked = new(Timeout.InfiniteTimeSpan, TimeProvider.System);
    private readonly PosixSignalRegistration[] _registrations;

    public QuitSignals() => _registrations = [Catch(PosixSignal.SIGINT), Catch(PosixSignal.SIGTERM)];

    public void Attach(World world, TimeSpan? quitAfter)
    {
        _asked.Token.Register(world.RequestQuit);
        if (quitAfter is { } delay)
            _asked.CancelAfter(delay);
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }

    private PosixSignalRegistration Catch(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        _asked.Cancel();
    });
}
