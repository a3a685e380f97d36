namespace Zorvo.Tool.Http;

/// <summary>Turns request objects into bodies, and reply bodies into objects.</summary>
public interface IHttpDataConvert
{
    string? ConvertToString(object obj);

    byte[] ConvertToBytes(object obj);

    /// <param name="outLog">Whether a failure is logged.</param>
    TResult? ConvertStringToObject<TResult>(string text, bool outLog);

    /// <inheritdoc cref="ConvertStringToObject"/>
    TResult? ConvertBytesToObject<TResult>(byte[] bytes, bool outLog);

    void MergeToObject(object target, string text);

    void MergeToObject(object target, byte[] bytes);
}
