/*
 * Sends a sample hero through the JSON route that the road string picks and throws if the copy
 * differs in any checked value. The HttpManager road returns a task that its reply callback
 * completes; the other roads finish before Run returns. HeroHttp notes in IsMade that its Init has
 * run, and LetGo, which Main calls at shutdown, touches the instance only then.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Zorvo.Tool;
using Zorvo.Tool.Http;
using Zorvo.Tool.Http.Tool;

namespace HotFix;

/// <summary>Passes the module's own types through every JSON road that a game module has: each must let the module go again.</summary>
public static class JsonUse
{
    /// <summary>Ends once the types have come back whole.</summary>
    public static Task Run(string road, string url)
    {
        var hero = Hero.Sample();
        switch (road)
        {
            case "JsonConvert":
                Check(JsonConvert.DeserializeObject<Hero>(JsonConvert.SerializeObject(hero)));
                Check(JsonConvert.DeserializeObject<List<Hero>>(JsonConvert.SerializeObject(new[] { hero }))![0]);
                break;
            case "DataConvert":
                Check(DataConvert.FromJson<Hero>(DataConvert.ToJson(hero)));
                Check(DataConvert.FromDictionary<Hero>(DataConvert.ToDictionary(hero)));
                // The raw string puts the hero's JSON inside {"all":[...]}, so the array passed on
                // is the untyped value that the dictionary holds under "all".
                Check(DataConvert.ConvertToArray<Hero>(DataConvert.FromJson<Dictionary<string, object?>>(
                    $$"""{"all":[{{DataConvert.ToJson(hero)}}]}""")!["all"])![0]);
                // Merging writes into an object that already exists, so the check looks at that
                // object and not at a result.
                var filled = new Hero();
                DataConvert.MergeFromJson(filled, DataConvert.ToJson(hero));
                Check(filled);
                break;
            case "JObject":
                Check(JObject.FromObject(hero).ToObject<Hero>());
                Check(JToken.Parse(JsonConvert.SerializeObject(hero)).ToObject<Hero>());
                break;
            case "DefaultSettings":
                // DefaultSettings is static in Json.NET: it governs both calls on the next line
                // and holds a delegate from this module.
                JsonConvert.DefaultSettings = () => new JsonSerializerSettings { ContractResolver = new HeroResolver() };
                Check(JsonConvert.DeserializeObject<Hero>(JsonConvert.SerializeObject(hero)));
                break;
            case "System.Text.Json":
                Check(System.Text.Json.JsonSerializer.Deserialize<Hero>(System.Text.Json.JsonSerializer.Serialize(hero)));
                break;
            case "HttpManager":
                var answered = new TaskCompletionSource();
                HeroHttp.Instance.StartGetResponse<BaseResponse<Hero>>(url, null, (reply, _, _) =>
                {
                    // Check comes before SetResult, so the task completes only for a hero that
                    // came back whole.
                    Check(reply?.data);
                    answered.SetResult();
                }, 10, false);
                return answered.Task;
            default:
                throw new ArgumentException($"No road is called {road}.", nameof(road));
        }

        return Task.CompletedTask;
    }

    /// <summary>Destroys what the module made of the shell's.</summary>
    public static void LetGo()
    {
        if (HeroHttp.IsMade)
            HeroHttp.Instance.Entity.DestroyNow();
    }

    private static void Check(Hero? copy)
    {
        // A null copy fails the pattern too, and the list pattern demands exactly one item.
        if (copy is not { Name: "Ada", Rank: Rank.Captain, Items: [{ Weight: 2.5 }] })
            throw new InvalidOperationException($"The hero came back as {JsonConvert.SerializeObject(copy)}.");
    }

    private sealed class HeroResolver : Newtonsoft.Json.Serialization.DefaultContractResolver;

    internal sealed class HeroHttp : HttpManager<HeroHttp>
    {
        public static bool IsMade { get; private set; }

        public override void Init()
        {
            IsMade = true;
            base.Init();
        }
    }
}

public enum Rank
{
    Cadet,
    Captain,
}

public sealed class Hero
{
    [JsonProperty("name")]
    public string? Name { get; set; }

    public Rank Rank { get; set; }

    public List<Item> Items { get; set; } = [];

    /// <summary>
    /// No value here is its type's default (null, Cadet, an empty list, 0), so a member lost on the
    /// way shows up in Check.
    /// </summary>
    public static Hero Sample() => new() { Name = "Ada", Rank = Rank.Captain, Items = [new Item { Weight = 2.5 }] };
}

public sealed class Item
{
    public double Weight { get; set; }
}
