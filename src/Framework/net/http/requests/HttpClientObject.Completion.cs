using System.Net.Sockets;
using Engine;
using Engine.Kits.Http;

namespace Zorvo.Tool.Http;

public partial class HttpClientObject<TResponse>
{
    private const int MaxResends = 4;

    private const string ResponseLine =
        "[HTTPResponse]:Url = {0},delayTime = {1},tryCount = {2} ,RequestState = {3},SocketError = {4}, StatusCode = {5} Json = {6}";

    private void CompleteTry(HttpTransfer transfer)
    {
        endSendTime = Time.Real;
        currentRequestDurationTime = endSendTime - startSendTime;
        requestCode = (int)transfer.State;
        statusCode = transfer.Reply?.Status ?? requestCode;
        if (transfer.Error is SocketException socketError)
            exceptionStatus = (int)socketError.SocketErrorCode;

        if (!disposed && IsReTry && transfer.State is not (TransferState.Finished or TransferState.TimedOut) && tryCount < MaxResends)
        {
            httpManager.Track(HttpTrackActionType.reTry, this);

            // The tracking handler may have disposed the request.
            if (!disposed)
            {
                tryCount++;
                httpRequest = null;
                TrySend();
                return;
            }
        }

        bool wasDisposed = disposed;
        OnFinshed();
        state = HttpState.done;
        if (!wasDisposed)
            Conclude(transfer);
        httpManager.Track(wasDisposed ? HttpTrackActionType.disposed : HttpTrackActionType.getResponse, this);

        responseString = null;
        httpRequest = null;
        httpResponse = null;
    }

    private void Conclude(HttpTransfer transfer)
    {
        httpResponse = transfer.Reply;
        responseString = httpResponse?.Text;
        tickTotalDurationTime = MillisecondsSinceFirstSend;
        try
        {
            httpManager.SetServerTime(this);
        }
        catch (Exception error)
        {
            ZorvoLog.LogError(Tag, error);
        }

        ZorvoLog.LogFormat(
            Tag, ResponseLine, Url, tickTotalDurationTime, tryCount, requestCode, exceptionStatus, statusCode, responseString);
        if (httpResponse is null)
            ReportFailure(DescribeFailure(transfer), requestCode, parseReply: true);
        else if (statusCode is not (200 or 304))
            ReportFailure($"Http error .StatusCode = {statusCode}", statusCode, parseReply: true);
        else if ((responseObject = ParseReply()) is TResponse response)
            ReportSuccess(response);
        else
            ReportFailure("DeserializeObject fail.", LocalFailure, parseReply: false);
    }

    private string DescribeFailure(HttpTransfer transfer)
    {
        const string Aborted = "The request aborted, initiated by the user! ";
        if (transfer.State == TransferState.Aborted)
            ZorvoLog.Log(Tag, Aborted);

        return transfer.State switch
        {
            TransferState.Failed =>
                "Request Finished with Error! " + (transfer.Error is { } error ? $"{error.Message}\n{error.StackTrace}" : "No Exception"),
            TransferState.Aborted => Aborted,
            TransferState.ConnectTimedOut => "Connecting to the server is timed out",
            TransferState.TimedOut => "The request didn't finished in the given time.",
            _ => $"The request didn't finished.  state = {transfer.State}",
        };
    }

    // The default converter's parse is the same on any thread, so it is done where the reply came in. Any other converter, and a
    // reply that did not parse, which logs why, are left to the main thread.
    private bool ParsesOnWorker =>
        !useCrypto
        && !typeof(TResponse).IsValueType
        && typeof(TResponse) != typeof(string)
        && typeof(TResponse) != typeof(byte[])
        && httpManager.dataConvert.GetType() == typeof(HttpDataJsonConvert);

    private static object? ParseOnWorker(HttpReply reply) => DataConvert.FromJsonNoLog<TResponse>(reply.Text);

    private object? ParseReply()
    {
        if (httpResponse is not { } reply || (useCrypto && reply.Body.Length == 0))
            return null;

        if (reply.Parsed is TResponse parsed && ParsesOnWorker)
            return parsed;

        try
        {
            return useCrypto
                ? httpManager.dataConvert.ConvertBytesToObject<TResponse>(httpManager.DeCryptData(reply.Body), outLog: true)
                : httpManager.dataConvert.ConvertStringToObject<TResponse>(reply.Text, outLog: true);
        }
        catch (Exception error)
        {
            ZorvoLog.LogError(Tag, error);
            return null;
        }
    }

    private void ReportSuccess(TResponse response)
    {
        try
        {
            onFinish?.Invoke(response, this);
        }
        catch (Exception error)
        {
            ZorvoLog.LogError(Tag, $"response called error : {Url}, {error}");
        }
    }

    private void ReportFailure(string message, int code, bool parseReply)
    {
        Error = new HttpErrorObject
        {
            errorStatus = code,
            requestCode = requestCode,
            statusCode = statusCode,
            exceptionStatus = exceptionStatus,
            errorMessage = message,
            responseJson = responseString,
        };
        if (parseReply)
            responseObject = ParseReply();
        ErrorMsg = Error.ToString();
        try
        {
            onError?.Invoke(code, ErrorMsg, Url, this);
        }
        catch (Exception error)
        {
            ZorvoLog.LogError(Tag, $"onError called error : {Url}, {error}");
        }
    }
}
