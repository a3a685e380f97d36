using Engine;

namespace Framework.SocketNet;

/// <summary>Runs the socket client's delivery every frame.</summary>
public sealed class SocketNetMessageQueue : Behaviour
{
    [NonSerialized]
    public Action? OnUpdate;

    protected override void EachFrame() => OnUpdate?.Invoke();
}
