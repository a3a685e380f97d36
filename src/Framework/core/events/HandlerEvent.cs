namespace Framework.EventSystem;

/// <summary>Handles an event. The argument may be shared and reused, so read it during the call and do not keep it.</summary>
public delegate void HandlerEvent(object? sender, int type, BaseEventArgs? eventArgs);
