/*
 * Checks that JSON serialisers can handle types defined in this module. Run looks up a kind, whose
 * entry calls Pass with a sample and thereby fixes the type argument; Pass then sends the sample
 * along the named road. A road writes the sample, reads it back, writes the result again and has
 * Check compare the two texts, so the types need no equality of their own. Most roads finish
 * before Pass returns, while the HTTP one ends with its callback.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Zorvo.Tool;
using HeroHttp = HotFix.JsonUse.HeroHttp;
using TextJson = System.Text.Json.JsonSerializer;

namespace HotFix;

/// <summary>Passes one kind of the module's own types along one JSON road, and checks that it comes back whole.</summary>
public static class JsonKinds
{
    private static readonly Greeting s_greeting = new("Hello");

    /// <summary>
    /// Samples are made inside the lambdas, so each run gets a new one, except for the shared
    /// greeting.
    /// </summary>
    private static readonly Dictionary<string, Func<string, string, Task>> s_kinds = new()
    {
        ["class"] = (road, url) => Pass(Hero.Sample(), road, url),
        ["positional record"] = (road, url) => Pass(s_greeting, road, url),
        ["record with settable properties"] = (road, url) => Pass(new Badge { Title = "First", Level = 3 }, road, url),
        ["record struct"] = (road, url) => Pass(new Spot(4, -2), road, url),
        ["struct"] = (road, url) => Pass(new Score { Value = 7, Holder = "Ada" }, road, url),
        ["enum"] = (road, url) => Pass(Rank.Captain, road, url),
        ["nested type"] = (road, url) => Pass(new Outer.Inner { Note = "inside" }, road, url),
        ["generic type"] = (road, url) => Pass(new Box<Greeting> { Content = s_greeting }, road, url),
        ["List"] = (road, url) => Pass(new List<Greeting> { s_greeting }, road, url),
        ["array"] = (road, url) => Pass(new[] { s_greeting }, road, url),
        ["Dictionary"] = (road, url) => Pass(new Dictionary<string, Greeting> { ["first"] = s_greeting }, road, url),
        ["Json.NET attributes"] = (road, url) => Pass(new Tagged("Ada", Rank.Captain), road, url),
        ["own converter"] = (road, url) => Pass(new Coin { Cents = 250 }, road, url),
        ["own interface"] = (road, url) => Pass(new Medal { Name = "Gold" }, road, url),
        ["own type converter"] = (road, url) => Pass(new Ticket { Code = "A-7" }, road, url),
    };

    /// <summary>Ends once the value has come back whole.</summary>
    public static Task Run(string kind, string road, string url) =>
        s_kinds.TryGetValue(kind, out var pass) ? pass(road, url) : throw new ArgumentException($"No kind is called {kind}.", nameof(kind));

    /// <summary>
    /// Not an async method: a mismatch on a synchronous road, or an unknown road, is thrown
    /// straight at the caller, whereas the HTTP road reports its mismatch through the returned
    /// task.
    /// </summary>
    private static Task Pass<T>(T sample, string road, string url)
    {
        // Each road writes the value as it reads it, so that one of System.Text.Json's never meets Json.NET.
        string Expected() => JsonConvert.SerializeObject(sample);
        switch (road)
        {
            case "JsonConvert":
                Check(JsonConvert.SerializeObject(JsonConvert.DeserializeObject<T>(Expected())), Expected());
                break;
            case "DataConvert":
                Check(DataConvert.ToJson(DataConvert.FromJson<T>(DataConvert.ToJson(sample))), DataConvert.ToJson(sample));
                break;
            // Goes through a token tree instead of text. It suits only kinds that are written as a
            // JSON object; for a list, which becomes a JSON array, FromObject throws.
            case "JObject":
                Check(JsonConvert.SerializeObject(JObject.FromObject(sample!).ToObject<T>()), Expected());
                break;
            case "System.Text.Json":
                string text = TextJson.Serialize(sample);
                Check(TextJson.Serialize(TextJson.Deserialize<T>(text)), text);
                break;
            case "source-generated":
                // The type must be registered in ModuleJsonContext, since GetTypeInfo gives null
                // for one that is not.
                var info = (System.Text.Json.Serialization.Metadata.JsonTypeInfo<T>)ModuleJsonContext.Default.GetTypeInfo(typeof(T))!;
                string generated = TextJson.Serialize(sample, info);
                Check(TextJson.Serialize(TextJson.Deserialize(generated, info)!, info), generated);
                break;
            case "HttpManager":
                // Taken before the request is sent, so the reply is compared with the sample as it
                // was then.
                string expected = Expected();
                var answered = new TaskCompletionSource();
                HeroHttp.Instance.StartPost<T>(url, sample, (reply, error, code) =>
                {
                    // A code of 0 means success. The callback must come only once, since
                    // completing the task a second time would throw.
                    if (code != 0)
                        answered.SetException(new InvalidOperationException($"The reply failed with {code}: {error}"));
                    else if (Try(() => Check(JsonConvert.SerializeObject(reply), expected)) is { } fault)
                        answered.SetException(fault);
                    else
                        answered.SetResult();
                }, 10, false);
                return answered.Task;
            default:
                throw new ArgumentException($"No road is called {road}.", nameof(road));
        }

        return Task.CompletedTask;
    }

    /// <summary>
    /// Turns a failed check into a value, so that it reaches the waiting task and is not thrown
    /// into the HTTP manager that runs the callback. Only the exception type that Check throws is
    /// caught.
    /// </summary>
    private static Exception? Try(Action check)
    {
        try
        {
            check();
            return null;
        }
        catch (InvalidOperationException fault)
        {
            return fault;
        }
    }

    /// <summary>
    /// Compares the texts character by character, so a changed order of properties or a different
    /// number format fails as well as a lost value.
    /// </summary>
    private static void Check(string? actual, string? expected)
    {
        if (actual != expected)
            throw new InvalidOperationException($"{expected} came back as {actual}.");
    }
}
