using Engine;

namespace Zorvo.DownLoad;

/// <summary>Raises a download's or a group's event so that one failing handler harms nothing else.</summary>
internal static class GuardedEvent
{
    /// <param name="keyName">What the error line calls the sender's key.</param>
    public static void Raise<T>(Action<T>? handlers, T sender, string keyName)
        where T : IDownLoad
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler(sender);
            }
            catch (Exception error)
            {
                EngineLog.Error($"{typeof(T).Name}->CallDelgate error.delgate = {handler} {keyName} = {sender.Key},erro = {error}");
            }
        }
    }
}
