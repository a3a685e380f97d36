using System.Text;

namespace Zorvo.Tool.Http.Tool;

/// <summary>Builds a request's URL from a server address, a path and a query. A keyword whose key or value is empty is ignored.</summary>
public class RequestPathObjectBase(string? server, string path)
{
    private readonly UrlQuery _query = new();

    public string urlPath { get; } = path;

    public string? serverUrl { get; } = server;

    /// <summary>Always puts a slash between the server address and the path, and takes none away.</summary>
    public virtual string GetRequestUrl() => _query.AppendTo($"{serverUrl}/{urlPath}");

    /// <summary>Sets the key's value; a key that is present keeps its place.</summary>
    public virtual void AddKeyword(string? key, string? value) => _query.Set(key, value);

    /// <summary>Adds one more value for the key, after all single keywords.</summary>
    public virtual void AddListKeyword(string? key, string? value) => _query.Add(key, value);

    /// <summary>Sets the key to the non-empty items, joined. When the first item is empty, the value starts with a separator.</summary>
    public virtual void AddArray(string? key, string?[]? items, string separator)
    {
        var joined = new StringBuilder();
        foreach (var (index, item) in (items ?? []).Index())
        {
            if (!string.IsNullOrEmpty(item))
                joined.Append(index == 0 ? "" : separator).Append(item);
        }

        if (joined.Length > 0)
            AddKeyword(key, joined.ToString());
    }
}
