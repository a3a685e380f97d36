/*
 * Carries protobuf messages over HTTP POST for the shell's network facade. SendWebRequest runs as
 * a coroutine: it sends the transfer, yields until that ends or the transport is closed, then has
 * Parse turn the reply into a message and hands this to the callback. Parse folds each failure it
 * handles into null and a logged reason. SetData must have supplied the address first.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Engine.Kits.Http;
using Framework;
using Framework.NetWork;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Protocol;

namespace HotFix;

/// <summary>Posts a request and calls back with its response, or with null. It caches nothing, and logs no message's fields.</summary>
public sealed class HttpTransport : INetWorkManager
{
    public const string FailureText = "common.offline";

    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(10);

    private string _url = "";
    private int _version;
    /// <summary>
    /// Nothing sets this back, so a closed transport stays closed, and a request begun later is
    /// aborted too.
    /// </summary>
    private bool _closed;

    public void SetData(string url, int version, NetWorkUsingType usingType) => (_url, _version) = (url, version);

    public bool IsNetConnect() => Device.Current.Network != NetworkReach.None;

    public IEnumerator SendWebRequest(NetWorkSendData data)
    {
        var request = data.m_message!;
        // The message name is the last part of the address, so _url has to end in a slash;
        // GameServer appends it.
        var transfer = new HttpTransfer(HttpMethod.Post, _url + request.Descriptor.Name, request.ToByteArray()) { Timeout = s_timeout };
        transfer.SetHeader("Content-Type", GameHttp.ContentType);
        transfer.SetHeader(GameHttp.DeviceHeader, Device.Current.UniqueId);
        transfer.SetHeader(GameHttp.VersionHeader, _version.ToString(CultureInfo.InvariantCulture));

        var ended = new TaskCompletionSource();
        // The callback only marks the end. Success or failure is read from the transfer
        // afterwards, in Parse.
        transfer.Send(_ => ended.SetResult());
        var waiting = data.m_isShowMask ? NetworkWait.For(ended.Task) : ended.Task;
        while (!waiting.IsCompleted && !_closed)
            yield return null;

        // The callback is left out on purpose: whoever awaits the answer is not resumed once the
        // lobby is shut down.
        if (_closed)
        {
            transfer.Abort();
            yield break;
        }

        var response = Parse(request.Descriptor, transfer);
        if (response is null && data.m_isShowError)
            Toast.Show(FailureText);
        data.m_callBack?.Invoke(response);
    }

    /// <summary>The lobby's responses have no data in common.</summary>
    public void HandleCommonData(IMessage msg)
    {
    }

    /// <summary>Ends the running requests without an answer. The facade outlives the module and would go on running them.</summary>
    public void Close() => _closed = true;

    private static IMessage? Parse(MessageDescriptor request, HttpTransfer transfer)
    {
        // Takes the most telling cause there is: the reply's status, else the transfer's error,
        // else its state.
        string reason = transfer.Reply is { } refusal ? $"status {refusal.Status}" : transfer.Error?.Message ?? $"{transfer.State}";
        try
        {
            // Pairs messages by name, PingRequest with PingResponse, so both must be declared in
            // the same proto file.
            var response = request.File.FindTypeByName<MessageDescriptor>(request.Name.Replace("Request", "Response"));
            if (transfer.Reply is { Status: 200 } reply)
                return response.Parser.ParseFrom(reply.Body);
        }
        catch (InvalidProtocolBufferException)
        {
            reason = "the response is damaged";
        }

        HLog.LogWarning($"{request.Name} failed: {reason}");
        return null;
    }
}
