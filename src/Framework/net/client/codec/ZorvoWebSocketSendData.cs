using System.Net.WebSockets;

namespace Zorvo.Net;

/// <summary>One WebSocket message of the given type, without a header.</summary>
public class ZorvoWebSocketSendData(WebSocketMessageType pType, byte[] pData) : ZorvoSendData((int)pType, pData);
