namespace Zorvo.Tool.Http;

/// <summary>Turns request objects into bodies, and reply bodies into objects.</summary>
public interface IHttpDataConvert
{
    string? ConvertToString(object pData);

    byte[] ConvertToBytes(object pData);

    /// <param name="outLog">Whether a failure is logged.</param>
    TResult? ConvertStringToObject<TResult>(string pText, bool outLog);

    /// <inheritdoc cref="ConvertStringToObject"/>
    TResult? ConvertBytesToObject<TResult>(byte[] pBytes, bool outLog);

    void MergeToObject(object pTarget, string pText);

    void MergeToObject(object pTarget, byte[] pBytes);
}
