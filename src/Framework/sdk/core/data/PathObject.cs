using Engine;

namespace Zorvo.Tool;

/// <summary>Builds a URL with a query. A keyword whose key or value is empty is ignored.</summary>
public class PathObject(string pPath)
{
    private readonly UrlQuery _query = new();

    public string urlPath { get; } = pPath;

    public static string EscapeURL(string pUrl) => UrlText.Escape(pUrl);

    public static string UnEscapeURL(string pUrl) => UrlText.Unescape(pUrl);

    /// <summary>Sets or replaces the key's value.</summary>
    public void AddKeyword(string? pKey, string? pValue) => _query.Set(pKey, pValue);

    /// <summary>Adds one more value for the key.</summary>
    public void AddListKeyword(string? pKey, string? pValue) => _query.Add(pKey, pValue);

    public string GetRequestUrl() => _query.AppendTo(urlPath);
}
