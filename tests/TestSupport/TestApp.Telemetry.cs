using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Providers;

namespace TestSupport;

public sealed partial class TestApp
{
    /// <summary>Every line of the analytics provider's file so far.</summary>
    public List<JObject> AnalyticsRecords() => ReadBack(((LocalAnalytics)ActiveProviders.Analytics).Journal);

    /// <summary>The properties of each analytics event of that name, in the order sent.</summary>
    public List<JObject> Events(string name) =>
        [.. AnalyticsRecords().Where(record => (string?)record["name"] == name).Select(record => (JObject)record["properties"]!)];

    /// <summary>The report that an exception would leave right now, with its "keys" and "log".</summary>
    public JObject CrashReport()
    {
        var reporter = (LocalCrashReporter)ActiveProviders.Crashes;
        reporter.RecordException(new InvalidOperationException("Only to see the report."));
        return ReadBack(reporter.Journal)[^1];
    }

    public static List<JObject> ReadBack(Journal journal)
    {
        journal.Flush();
        var textsStayTexts = new JsonSerializerSettings { DateParseHandling = DateParseHandling.None };
        return File.Exists(journal.FilePath)
            ? [.. File.ReadLines(journal.FilePath).Select(line => JsonConvert.DeserializeObject<JObject>(line, textsStayTexts)!)]
            : [];
    }
}
