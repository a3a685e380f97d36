using System.Net.Http.Headers;
using System.Text;

namespace Engine.Kits.Http;

/// <summary>A server's whole reply. It holds no connection.</summary>
public sealed class HttpReply
{
    private readonly HttpHeadersNonValidated _headers;
    private readonly HttpHeadersNonValidated _contentHeaders;

    internal HttpReply(HttpResponseMessage message, byte[] body)
    {
        Status = (int)message.StatusCode;
        Body = body;
        _headers = message.Headers.NonValidated;
        _contentHeaders = message.Content.Headers.NonValidated;
    }

    public int Status { get; }

    public byte[] Body { get; }

    /// <summary>What the transfer's <see cref="HttpTransfer.ReplyParser"/> made of the reply, if it has one.</summary>
    public object? Parsed { get; internal set; }

    /// <summary>The body read as UTF-8.</summary>
    public string Text => field ??= Encoding.UTF8.GetString(Body);

    /// <summary>The header's first value as the server sent it, or null.</summary>
    public string? Header(string name) =>
        _headers.TryGetValues(name, out var values) || _contentHeaders.TryGetValues(name, out values) ? values.FirstOrDefault() : null;
}
