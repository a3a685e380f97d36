using System.Security.Cryptography;
using System.Text;

namespace Zorvo.Tool;

/// <summary>Millisecond time stamps and MD5 text. No time zone is converted: a local date gives local milliseconds.</summary>
public static class DataUtile
{
    public static long GetTimestamp(DateTime dateTime) => GetTimestamp(dateTime.Ticks);

    public static long GetTimestamp(long pTicks) => (pTicks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerMillisecond;

    public static DateTime NewDate(long timestamp) => new(DateTime.UnixEpoch.Ticks + (timestamp * TimeSpan.TicksPerMillisecond));

    /// <summary>The digest of the text's UTF-8 bytes, as 32 lower-case hexadecimal digits.</summary>
    public static string GetMD5(string pStr) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(pStr)));
}
