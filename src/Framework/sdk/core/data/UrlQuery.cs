using Engine;

namespace Zorvo.Tool;

/// <summary>A URL's query: the single-valued keywords, then those that may repeat. Values are escaped, keys are not.</summary>
internal sealed class UrlQuery
{
    private readonly OrderedDictionary<string, string> requestKey = [];
    private readonly List<string> listKeyword = [];

    public void Set(string? key, string? value)
    {
        if (!string.IsNullOrEmpty(key) && !string.IsNullOrEmpty(value))
            requestKey[key] = value;
    }

    public void Add(string? key, string? value)
    {
        if (!string.IsNullOrEmpty(key) && !string.IsNullOrEmpty(value))
            listKeyword.Add(Entry(key, value));
    }

    public string AppendTo(string url)
    {
        string query = string.Join('&', requestKey.Select(pair => Entry(pair.Key, pair.Value)).Concat(listKeyword));
        return query.Length == 0 ? url : $"{url}?{query}";
    }

    private static string Entry(string key, string value) => $"{key}={UrlText.Escape(value)}";
}
