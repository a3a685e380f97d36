/*
 * Lists the remote configuration and the experiments in two sets of rows, with the notice taken
 * out of the configuration into a row of its own. The base class calls ShowEntries and uses the
 * returned count to choose between list, empty text, spinner and offline text.
 */
using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace HotFix;

/// <summary>The remote configuration with its notice, and the player's experiments. The lobby shows them and acts on none.</summary>
public sealed class RemoteSection : InboxSection
{
    private const string NoticeKey = "notice";

    public Row Notice = null!;
    public Transform Values = null!;
    public Row ValueTemplate = null!;
    public Transform Experiments = null!;
    public Row ExperimentTemplate = null!;

    protected override int? ShowEntries()
    {
        // Both parts must be there; with only one, the section still counts as unknown and the
        // rows stay untouched.
        if (Inbox is not { Configuration: { } configuration, Experiments: { } experiments })
            return null;

        Notice.Entity.SetActive(configuration.ContainsKey(NoticeKey));
        Notice.Detail.ShowPlain($"{configuration[NoticeKey]}");

        List<JProperty> values = [.. configuration.Properties().Where(value => value.Name != NoticeKey)];
        Fill(Values, ValueTemplate, values, (row, value) => Write(row, value.Name, value.Value.ToString(Formatting.None)));
        Fill(Experiments, ExperimentTemplate, experiments, (row, test) => Write(row, $"{test.expName} · {test.versionName}", test.jsonStr));
        // The notice counts too: a notice, two other values and one experiment make 4.
        return configuration.Count + experiments.Length;
    }

    private static void Write(Row row, string title, string? detail)
    {
        row.Title.ShowPlain(title);
        row.Detail.ShowPlain(detail ?? "");
    }
}
