using TestSupport;

namespace Soak;

/// <summary>Draws a server's replies out, and kills the player soon after it has made a certain number of requests.</summary>
internal sealed class RequestTrap(Random random, int requests)
{
    private readonly Random _pauses = new(random.Next());
    private readonly TaskCompletionSource _due = new();
    private int _toGo = requests;

    /// <summary>Counts a request, and puts a short pause somewhere in its reply. May be called on any thread.</summary>
    public Reply Slow(Reply reply)
    {
        lock (_pauses)
        {
            if (--_toGo == 0)
                _due.SetResult();
            return reply with { StallAfter = _pauses.Next(reply.Body.Length + 1), ResumeAfter = Task.Delay(_pauses.Next(20)) };
        }
    }

    public void Kill(PlayerProcess player)
    {
        player.WaitUntil(() => _due.Task.Wait(TimeSpan.FromSeconds(1)), () => "The player made too few requests.");
        Installation.KillWithin(player, milliseconds: random.Pick(10, 40, 100), random);
    }
}
