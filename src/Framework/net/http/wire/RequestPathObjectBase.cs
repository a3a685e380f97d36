using System.Text;

namespace Zorvo.Tool.Http.Tool;

/// <summary>Builds a request's URL from a server address, a path and a query. A keyword whose key or value is empty is ignored.</summary>
public class RequestPathObjectBase(string? pServer, string pPath)
{
    private readonly UrlQuery _query = new();

    public string urlPath { get; } = pPath;

    public string? serverUrl { get; } = pServer;

    /// <summary>Always puts a slash between the server address and the path, and takes none away.</summary>
    public virtual string GetRequestUrl() => _query.AppendTo($"{serverUrl}/{urlPath}");

    /// <summary>Sets the key's value; a key that is present keeps its place.</summary>
    public virtual void AddKeyword(string? pKey, string? pValue) => _query.Set(pKey, pValue);

    /// <summary>Adds one more value for the key, after all single keywords.</summary>
    public virtual void AddListKeyword(string? pKey, string? pValue) => _query.Add(pKey, pValue);

    /// <summary>Sets the key to the non-empty items, joined. When the first item is empty, the value starts with a separator.</summary>
    public virtual void AddArray(string? pKey, string?[]? pItems, string pSeparator)
    {
        var joined = new StringBuilder();
        foreach (var (index, item) in (pItems ?? []).Index())
        {
            if (!string.IsNullOrEmpty(item))
                joined.Append(index == 0 ? "" : pSeparator).Append(item);
        }

        if (joined.Length > 0)
            AddKeyword(pKey, joined.ToString());
    }
}
