/*
 * Draws a random fault or a whole reply for each try of a request, and remembers the latest. Check
 * then holds the caller's single answer against that last reply, so earlier faults that a retry
 * got over do not count.
 */
using Engine;
using TestSupport;

namespace Soak;

/// <summary>One request of <see cref="HttpFaults"/>: what the server does with each try, and what the caller was told.</summary>
internal sealed class HttpCall(int number, Random random, Tally tally)
{
    /// <summary>
    /// The number in front makes the data differ between requests, so an answer meant for another
    /// one fails the check.
    /// </summary>
    private readonly string _data = $"{number}-{new string('x', random.Skewed(40_000))}";
    /// <summary>
    /// The shared generator is used only during construction; replies draw from this one, as Random
    /// is not safe across threads.
    /// </summary>
    private readonly Random _random = new(random.Next());
    private readonly List<string?> _answers = [];
    private volatile string _lastReply = "";

    public int Number => number;

    public bool IsAnswered => _answers.Count > 0;

    /// <summary>The server has fallen silent, so only the clock can end the request.</summary>
    public bool IsStalled => _lastReply.StartsWith("stall");

    public Reply NextReply()
    {
        var whole = Reply.Json($$"""{"data":"{{_data}}"}""") with { Framing = _random.Pick(Framing.ContentLength, Framing.Chunked) };
        // Always less than the body's length, so a cut reply lacks at least its last byte.
        int part = _random.Next(whole.Body.Length);
        (_lastReply, var reply) = _random.Next(20) switch
        {
            < 3 => ("reset", Reply.Reset),
            < 5 => ("closed", Reply.Raw(_ => Task.CompletedTask)),
            < 8 => ("cut", whole with { CutAfter = part }),
            < 9 => ("cut in the head", Reply.Raw(peer => peer.Write("HTTP/1.1 200 OK\r\nContent-Le"u8.ToArray()))),
            < 10 => ("stall", Reply.Stall),
            < 11 => ("stall in the body", whole with { StallAfter = part }),
            < 12 => ("status 503", new Reply(503)),
            _ => ("whole", whole with { KeepAlive = !_random.OneIn(4) }),
        };
        tally.Add($"replies {_lastReply}");
        return reply;
    }

    /// <param name="data">Null for a failure.</param>
    public void Answer(string? data)
    {
        TrialFailure.Unless(World.Current.IsMainThread, $"Request {number} was answered off the main thread.");
        // The list needs no lock, because answers off the main thread have already failed above.
        _answers.Add(data);
    }

    public void Check()
    {
        // Comes first, so that an answer exists to compare. Checking again later also catches a
        // second answer that arrives late.
        TrialFailure.Unless(_answers.Count == 1, $"Request {number} was answered {_answers.Count} times.");
        TrialFailure.Unless(
            _answers[0] == (_lastReply == "whole" ? _data : null),
            $"Request {number} {(_answers[0] is null ? "failed" : "succeeded wrongly")} after the reply \"{_lastReply}\".");
    }
}
