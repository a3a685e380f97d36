using System.Buffers;
using System.Net;
using System.Text;

namespace Engine;

/// <summary>Form-style escaping of the values in a URL's query.</summary>
public static class UrlText
{
    private static readonly SearchValues<byte> s_reserved = SearchValues.Create("@&;:<>=?\"'/\\!#%+$,{}|^[]`"u8);

    /// <summary>
    /// A blank becomes "+"; reserved and non-ASCII bytes of the UTF-8 form become "%" and two lowercase hexadecimal digits.
    /// </summary>
    public static string Escape(string text)
    {
        var escaped = new StringBuilder(text.Length);
        foreach (byte unit in Encoding.UTF8.GetBytes(text))
        {
            if (unit == ' ')
                escaped.Append('+');
            else if (unit is < 32 or > 126 || s_reserved.Contains(unit))
                escaped.Append($"%{unit:x2}");
            else
                escaped.Append((char)unit);
        }

        return escaped.ToString();
    }

    /// <summary>Undoes <see cref="Escape"/>. A "%" that no two hexadecimal digits follow stays as it is.</summary>
    public static string Unescape(string text) => WebUtility.UrlDecode(text);
}
