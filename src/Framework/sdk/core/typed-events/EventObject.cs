namespace Zorvo.Event;

/// <summary>One receiver's handler for one type of message.</summary>
internal sealed record EventObject(object Target, Action<object?> EventDelgate);
