namespace Zorvo.Net;

/// <summary>Handles one received unit, on the main thread.</summary>
public delegate void ReceiveMessageEvent(ZorvoReceiveData data);
