namespace Engine;

/// <summary>The machine lacks what a host needs. The message is one line meant for the user.</summary>
public sealed class HostException(string message) : Exception(message);
