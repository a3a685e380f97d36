using System.Text;

namespace Zorvo.Tool.Http;

/// <summary>Bodies as JSON in UTF-8. A result that is asked for as a string or as bytes is the body itself.</summary>
public class HttpDataJsonConvert : IHttpDataConvert
{
    public string? ConvertToString(object obj) => DataConvert.ToJson(obj);

    /// <exception cref="ArgumentNullException">The data has no JSON form.</exception>
    public byte[] ConvertToBytes(object obj) => Encoding.UTF8.GetBytes(DataConvert.ToJson(obj)!);

    public TResult? ConvertStringToObject<TResult>(string text, bool outLog)
    {
        if (typeof(TResult) == typeof(string))
            return (TResult)(object)text;

        if (typeof(TResult) == typeof(byte[]))
            return (TResult)(object)Encoding.UTF8.GetBytes(text);

        return outLog ? DataConvert.FromJson<TResult>(text) : DataConvert.FromJsonNoLog<TResult>(text);
    }

    public TResult? ConvertBytesToObject<TResult>(byte[] bytes, bool outLog) =>
        typeof(TResult) == typeof(byte[])
            ? (TResult)(object)bytes
            : ConvertStringToObject<TResult>(Encoding.UTF8.GetString(bytes), outLog);

    public void MergeToObject(object target, string text) => DataConvert.MergeFromJson(target, text);

    public void MergeToObject(object target, byte[] bytes) => MergeToObject(target, Encoding.UTF8.GetString(bytes));
}
