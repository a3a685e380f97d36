namespace Framework.EventSystem;

/// <summary>One queued event.</summary>
internal readonly record struct DispatchData(object? m_sender, int m_type, BaseEventArgs? m_eventArgs);
