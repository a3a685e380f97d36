namespace Engine.Kits.Http;

/// <summary>No connection came about within a transfer's connect time-out.</summary>
internal sealed class ConnectTimeoutException() : TimeoutException("The server did not take the connection in time.");
