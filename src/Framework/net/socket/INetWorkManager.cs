using System.Collections;
using Google.Protobuf;

namespace Framework.NetWork;

/// <summary>The game module's HTTP transport for its messages.</summary>
public interface INetWorkManager
{
    /// <summary>Called once, when the transport is installed.</summary>
    void SetData(string url, int version, NetWorkUsingType usingType);

    bool IsNetConnect();

    /// <summary>The step-wise routine of one request; the facade runs it to its end.</summary>
    IEnumerator SendWebRequest(NetWorkSendData data);

    void HandleCommonData(IMessage msg);
}
