using Engine.Kits.Http;

namespace Zorvo.Tool.Http;

/// <summary>What a request is doing on the wire, for tracking handlers. Both are null again once it has reported.</summary>
public interface IHttpClientObject
{
    HttpTransfer? httpRequest { get; }

    HttpReply? httpResponse { get; }
}
