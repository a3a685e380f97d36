using Framework;
using Google.Protobuf;

namespace HotFix;

/// <summary>Sends the lobby's HTTP messages through the shell's network facade.</summary>
public sealed class GameServer : Feature
{
    private readonly HttpTransport _transport = new();

    /// <summary>The server's answer, or null if there is none. If the lobby is shut down meanwhile, no answer comes.</summary>
    /// <param name="showWait">Keeps the network-wait window up until the answer.</param>
    /// <param name="showError">Tells the player when there is no answer.</param>
    public async Task<TResponse?> Ask<TResponse>(IMessage request, bool showWait = false, bool showError = true)
        where TResponse : class, IMessage
    {
        if (await Get<ServiceDirectory>().Find("game") is not { } address)
        {
            if (showError)
                Toast.Show(HttpTransport.FailureText);
            return null;
        }

        // The back end's port changes from run to run, so the address in the start scene will not do.
        if (GameApp.NetWork.m_url != address + "/")
        {
            GameApp.NetWork.m_url = address + "/";
            GameApp.NetWork.SetNetworkManager(_transport);
        }

        var answer = new TaskCompletionSource<IMessage?>();
        GameApp.NetWork.Send(request, answer.SetResult, isShowMask: showWait, isShowError: showError);
        return (TResponse?)await answer.Task;
    }

    protected override void Start() => GameApp.NetWork.SetNetworkManager(_transport);

    protected override void Stop()
    {
        _transport.Close();
        GameApp.NetWork.SetNetworkManager(null);
    }
}
