using System.Net;

namespace Engine;

/// <summary>Which proxy carries a request. Loopback is never proxied, and no credentials are sent. Any thread may ask.</summary>
public sealed class ProxySettings : IWebProxy
{
    private readonly string[] _exceptions;

    /// <param name="exceptions">Hosts that are reached directly: domains with all below them, addresses, CIDR blocks, or "*".</param>
    public ProxySettings(Uri? http, Uri? https, params string[] exceptions) =>
        (Http, Https, _exceptions) = (WithoutLogin(http), WithoutLogin(https), exceptions);

    public static ProxySettings None { get; } = new(null, null);

    /// <summary>The proxy of http and ws addresses.</summary>
    public Uri? Http { get; }

    /// <summary>The proxy of https and wss addresses.</summary>
    public Uri? Https { get; }

    ICredentials? IWebProxy.Credentials
    {
        get => null;
        set => throw new NotSupportedException();
    }

    /// <summary>Reads http_proxy, https_proxy, all_proxy and no_proxy, each in lower case first and then in upper case.</summary>
    /// <param name="variable">Answers null for a variable that is not set.</param>
    public static ProxySettings FromEnvironment(Func<string, string?> variable)
    {
        string[] exceptions = Read("no_proxy")?.Split([',', ' '], StringSplitOptions.RemoveEmptyEntries) ?? [];
        return new ProxySettings(Address("http_proxy"), Address("https_proxy"), exceptions);

        string? Read(string name) => variable(name) ?? variable(name.ToUpperInvariant());

        Uri? Address(string name) =>
            (Read(name) ?? Read("all_proxy")) is { } text
            && Uri.TryCreate(text.Contains("://") ? text : $"http://{text}", UriKind.Absolute, out var address) ? address : null;
    }

    /// <summary>Null for a destination that is reached directly.</summary>
    public Uri? GetProxy(Uri destination)
    {
        var proxy = destination.Scheme is "https" or "wss" ? Https : Http;
        return proxy is null || destination.IsLoopback || _exceptions.Any(entry => Covers(entry, destination)) ? null : proxy;
    }

    public bool IsBypassed(Uri host) => GetProxy(host) is null;

    // A failure's message names the proxy, and such messages are logged.
    private static Uri? WithoutLogin(Uri? address) =>
        address is null ? null : new UriBuilder(address) { UserName = "", Password = "" }.Uri;

    private static bool Covers(string entry, Uri destination)
    {
        if (entry == "*")
            return true;

        string host = destination.IdnHost;
        if (IPNetwork.TryParse(entry, out var block))
            return IPAddress.TryParse(host, out var address) && block.Contains(address);

        string domain = "." + entry.TrimStart('*', '.');
        return $".{host}".EndsWith(domain, StringComparison.OrdinalIgnoreCase)
            || $".{destination.Host}:{destination.Port}".EndsWith(domain, StringComparison.OrdinalIgnoreCase);
    }
}
