namespace Zorvo.Net;

/// <summary>The outcome of a connect. It answers the caller once.</summary>
public class ConnectMessage : NetMessage
{
    public bool result;
    public Action<bool>? OnDone;

    public override void CallEvent()
    {
        var onDone = OnDone;
        OnDone = null;
        mCmd = result ? MessageType.Connected : MessageType.ConectError;
        try
        {
            onDone?.Invoke(result);
        }
        catch (Exception error)
        {
            ZorvoLog.LogError(error);
        }
    }
}
