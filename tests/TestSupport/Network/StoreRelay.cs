using System.Text.Json;
using System.Text.Json.Nodes;
using Google.Protobuf;

namespace TestSupport;

/// <summary>
/// An update site in front of the real back end. It passes the game service's requests on, can make one of them or its answer
/// vanish, and reads both ends of a purchase from their files: the store's orders and a player's wallet.
/// </summary>
public sealed class StoreRelay : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly FaultServer _site = new();
    private readonly HttpClient _client = new(new SocketsHttpHandler { UseProxy = false });
    private volatile BackendProcess _backend;
    private volatile Loss? _loss;
    private volatile bool _hasLost;

    /// <param name="site">The update site's folder, for a player that downloads the lobby.</param>
    public StoreRelay(string? site = null)
    {
        _backend = new BackendProcess(ledger: Ledger);
        _site.On("/services.json", Reply.Json($$"""{ "game": "{{Url}}/game" }"""));
        _site.Always(request => request.Path.StartsWith("/game/", StringComparison.Ordinal) ? Pass(request)
            : site is null ? new Reply(404) : Reply.FromFolder(site, request));
    }

    public string Url => _site.Url;

    /// <summary>Whether what <see cref="Lose"/> asked for has happened.</summary>
    public bool HasLost => _hasLost;

    /// <summary>Each order as the store has it now.</summary>
    public IReadOnlyList<Order> Orders
    {
        get
        {
            // The last piece is empty, or a line that is still being written.
            var lines = File.Exists(Ledger) ? File.ReadAllText(Ledger).Split('\n').SkipLast(1) : [];
            var changes = lines.Select(line => JsonSerializer.Deserialize<Order>(line)!);
            return [.. changes.GroupBy(order => order.Receipt, (_, states) => states.Last())];
        }
    }

    private string Ledger => _folder.PathOf("ledger.jsonl");

    /// <summary>The amount of "Coins" or "Gems" that is on disk in a data folder.</summary>
    public static int Saved(string currency, string dataFolder)
    {
        string file = Path.Combine(dataFolder, "preferences.json");
        return File.Exists(file) ? (int?)JsonNode.Parse(File.ReadAllText(file))![$"Lobby.{currency}"]?["int"] ?? 0 : 0;
    }

    /// <summary>Leaves the next request of that name without an answer.</summary>
    /// <param name="afterServer">The back end still acts on it.</param>
    public void Lose(string request, bool afterServer) => (_hasLost, _loss) = (false, new Loss($"/game/{request}", afterServer));

    /// <summary>Kills the back end and starts another on the same ledger.</summary>
    public void RestartBackend()
    {
        _backend.Dispose();
        _backend = new BackendProcess(ledger: Ledger);
    }

    /// <summary>Sends the back end a request of one text field, such as a "PayRequest" with a product's id, in a player's name.</summary>
    public Reply Call(string request, string player, string text)
    {
        using var body = new MemoryStream();
        using (var message = new CodedOutputStream(body, leaveOpen: true))
        {
            message.WriteTag(1, WireFormat.WireType.LengthDelimited);
            message.WriteString(text);
        }

        return Post($"/game/{request}", player, body.ToArray());
    }

    public void Dispose()
    {
        using (_folder)
        using (_backend)
        using (_client)
            _site.Dispose();
    }

    private Reply Pass(RecordedRequest request)
    {
        if (_loss is not { } loss || loss.Path != request.Path)
            return Forward();

        _loss = null;
        if (loss.AfterServer)
            Forward();
        _hasLost = true;
        return Reply.Stall;

        Reply Forward() => Post(request.Path, request.Header("Device-Id")!, request.Body);
    }

    private Reply Post(string path, string player, byte[] body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, _backend.Url + path)
        {
            Content = new ByteArrayContent(body),
            Headers = { { "Device-Id", player }, { "Protocol-Version", "1" } },
        };
        try
        {
            using var response = _client.Send(request);
            using var answer = new MemoryStream();
            response.Content.ReadAsStream().CopyTo(answer);
            return new Reply((int)response.StatusCode) { Body = answer.ToArray() };
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
        {
            return new Reply(502);
        }
    }

    /// <param name="GrantId">Null until the receipt has been checked.</param>
    public sealed record Order(string Receipt, string Player, int Gems, string? GrantId, bool IsConfirmed);

    private sealed record Loss(string Path, bool AfterServer);
}
