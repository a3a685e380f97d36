using Zorvo.Mail.Data;
using Zorvo.Tool;
using Zorvo.Tool.Http;

namespace Zorvo.Mail;

public sealed partial class MailManager
{
    /// <summary>Updates the caches from a reply and answers what the caller gets.</summary>
    /// <param name="reply">Null unless a body could be parsed, of whatever status.</param>
    /// <param name="transportCode">The HTTP layer's own code.</param>
    /// <param name="code">The code that the caller gets.</param>
    private delegate TResult? ReplyReader<TData, TResult>(MailResponse<TData>? reply, int transportCode, int code);

    private static MailHttpManager Http => MailHttpManager.Instance;

    private static string UrlOf(string path) => new MailRequestPath(path).GetRequestUrl();

    private static MailRequest WithUser(MailRequest body)
    {
        body.userId = Setting.userId;
        body.clientData = BuildClientData();
        return body;
    }

    private static HttpObject Get<TData>(string path, string? userId, HttpResponseEvent<MailResponse<TData>> onReply)
    {
        var url = new MailRequestPath(path);
        url.AddKeyword("userId", userId);
        foreach (var (key, value) in BuildClientData())
            url.AddListKeyword(key, DataConvert.ToJson(value));
        return Http.StartGetResponse(url.GetRequestUrl(), null, onReply);
    }

    private static HttpObject Read<TData>(string path, bool useGet, HttpResponseEvent<MailResponse<TData>> onReply) =>
        useGet ? Get(path, Setting.userId, onReply) : Http.StartPost(UrlOf(path), WithUser(new MailRequest()), onReply);

    private static HttpResponseEvent<MailResponse<TData>> AnswerWithData<TData>(HttpResponseEvent<TData>? onComplete)
        where TData : class => Answer<TData, TData>(onComplete, (reply, _, _) => reply?.data);

    private static HttpResponseEvent<MailResponse<TData>> Answer<TData, TResult>(
        HttpResponseEvent<TResult>? onComplete, ReplyReader<TData, TResult> read) => (reply, errorMsg, transportCode) =>
    {
        // An error reply whose body leaves the code out must not pass for a success.
        int code = reply is { code: not 0 } ? reply.code : transportCode;
        CallEvent(onComplete, read(reply, transportCode, code), errorMsg, code);
    };

    private static void CallEvent<TResult>(HttpResponseEvent<TResult>? onComplete, TResult? result, string? errorMsg, int code)
    {
        try
        {
            onComplete?.Invoke(result, errorMsg, code);
        }
        catch (Exception error)
        {
            ZorvoLog.LogException(Tag, $"errorCode = {code}, errorMsg:{errorMsg}", error);
        }
    }

    private static void Refill<TItem>(Dictionary<string, TItem> cache, List<TItem>? items, Func<TItem, string?> idOf)
    {
        cache.Clear();
        foreach (var item in items ?? [])
        {
            // A server's list may hold nulls.
            if (item is not null && idOf(item) is { } id)
                cache[id] = item;
        }
    }
}
