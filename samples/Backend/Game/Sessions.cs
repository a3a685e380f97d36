/*
 * Opens a session at a device's first request and returns the same one afterwards, for as long as
 * the process runs. Open fills both tables, so UserOf can turn the token back into its user id.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using Protocol;

namespace Backend.Game;

/// <summary>Gives each device a user id and a token, and knows whose a token is.</summary>
internal sealed class Sessions : IGameCalls
{
    private const long FirstUserId = 10001;

    private readonly Dictionary<string, SessionResponse> _byDevice = [];
    /// <summary>
    /// Concurrent because UserOf takes no lock, while _byDevice is used only inside game calls.
    /// </summary>
    private readonly ConcurrentDictionary<string, long> _usersByToken = [];

    public void Map(GameService game) => game.MapCall<SessionRequest>((device, _) => _byDevice.GetValueOrDefault(device) ?? Open(device));

    public long? UserOf(string token) => _usersByToken.TryGetValue(token, out long user) ? user : null;

    private SessionResponse Open(string device)
    {
        var session = new SessionResponse { UserId = FirstUserId + _byDevice.Count, Token = RandomNumberGenerator.GetHexString(32) };
        _usersByToken[session.Token] = session.UserId;
        return _byDevice[device] = session;
    }
}
