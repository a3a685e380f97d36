namespace GameEvent;

/// <summary>The kind of the ports along which an event goes on.</summary>
public class Empty;
