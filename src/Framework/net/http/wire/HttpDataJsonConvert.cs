using System.Text;

namespace Zorvo.Tool.Http;

/// <summary>Bodies as JSON in UTF-8. A result that is asked for as a string or as bytes is the body itself.</summary>
public class HttpDataJsonConvert : IHttpDataConvert
{
    public string? ConvertToString(object pData) => DataConvert.ToJson(pData);

    /// <exception cref="ArgumentNullException">The data has no JSON form.</exception>
    public byte[] ConvertToBytes(object pData) => Encoding.UTF8.GetBytes(DataConvert.ToJson(pData)!);

    public TResult? ConvertStringToObject<TResult>(string pText, bool outLog)
    {
        if (typeof(TResult) == typeof(string))
            return (TResult)(object)pText;

        if (typeof(TResult) == typeof(byte[]))
            return (TResult)(object)Encoding.UTF8.GetBytes(pText);

        return outLog ? DataConvert.FromJson<TResult>(pText) : DataConvert.FromJsonNoLog<TResult>(pText);
    }

    public TResult? ConvertBytesToObject<TResult>(byte[] pBytes, bool outLog) =>
        typeof(TResult) == typeof(byte[])
            ? (TResult)(object)pBytes
            : ConvertStringToObject<TResult>(Encoding.UTF8.GetString(pBytes), outLog);

    public void MergeToObject(object pTarget, string pText) => DataConvert.MergeFromJson(pTarget, pText);

    public void MergeToObject(object pTarget, byte[] pBytes) => MergeToObject(pTarget, Encoding.UTF8.GetString(pBytes));
}
