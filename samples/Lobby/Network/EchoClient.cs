using Zorvo.Net;

namespace HotFix;

/// <summary>The WebSocket to the back end's echo.</summary>
public sealed class EchoClient : WebSocketManager<EchoClient>;
