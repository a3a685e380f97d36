/*
 * Turns pairs of id and text into a dictionary for nodes such as GameEventSelectNode.
 */
namespace GameEvent;

/// <summary>Gathers the texts of a node.</summary>
internal static class NodeTexts
{
    public static Dictionary<string, string> ById(params ReadOnlySpan<(string? Id, string Text)> texts)
    {
        Dictionary<string, string> byId = [];
        foreach (var (id, text) in texts)
        {
            // TryAdd keeps the first text of a repeated id, where Add would throw.
            if (!string.IsNullOrEmpty(id))
                byId.TryAdd(id, text);
        }

        return byId;
    }
}
