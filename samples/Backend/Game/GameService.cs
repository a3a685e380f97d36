/*
 * Keeps a table from request name to handler and serves it through a single POST route. Map fills
 * the table first, with ping and then each topic's own MapCall registrations, and adds the route
 * last. Answer finds the handler, checks the headers, parses the body and writes the reply as
 * bytes.
 */
using Google.Protobuf;
using Protocol;

namespace Backend.Game;

/// <summary>Answers protocol-buffers requests over HTTP. It takes a player's device id on trust.</summary>
internal sealed class GameService(params IGameCalls[] topics) : Service("game")
{
    private readonly Dictionary<string, Func<string, byte[], IMessage?>> _calls = [];

    /// <param name="answer">Gets the player and the request, one call at a time. Null refuses the request.</param>
    public void MapCall<TRequest>(Func<string, TRequest, IMessage?> answer)
        where TRequest : IMessage<TRequest>, new()
    {
        var parser = new MessageParser<TRequest>(() => new TRequest());
        // The key is the type's short name, so PingRequest is posted to "PingRequest"; a second
        // registration of the same name throws.
        _calls.Add(typeof(TRequest).Name, (player, body) => answer(player, parser.ParseFrom(body)));
    }

    public override void Map(IEndpointRouteBuilder routes)
    {
        MapCall<PingRequest>((_, _) => new PingResponse());
        foreach (var topic in topics)
            topic.Map(this);
        routes.MapPost("{name}", Answer);
    }

    private async Task<IResult> Answer(string name, HttpRequest request)
    {
        if (!_calls.TryGetValue(name, out var call))
            return Results.NotFound();

        string? player = request.Headers[GameHttp.DeviceHeader];
        if (string.IsNullOrEmpty(player) || request.Headers[GameHttp.VersionHeader] != GameHttp.Version)
            return Results.BadRequest();

        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        try
        {
            // Handlers take turns here, which lets topics keep plain dictionaries. The body is
            // read beforehand, because a lock cannot contain an await.
            lock (_calls)
            {
                var reply = call(player, body.ToArray());
                return reply is null ? Results.BadRequest() : Results.Bytes(reply.ToByteArray(), GameHttp.ContentType);
            }
        }
        catch (InvalidProtocolBufferException)
        {
            return Results.BadRequest();
        }
    }
}
