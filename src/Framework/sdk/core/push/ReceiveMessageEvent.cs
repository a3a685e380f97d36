namespace Zorvo.Push;

/// <summary>A typed message as a callback, for a game module's own use.</summary>
public delegate void ReceiveMessageEvent(int pMessageType, byte[] pData);
