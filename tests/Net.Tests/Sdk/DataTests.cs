/*
 * Covers the data helpers of the toolkit, each in a test of its own: JSON conversion, time stamps
 * and digests, request paths, the dictionary that keeps its order and the JSON object. Tests whose
 * helpers log start a TestApp, whose log they read afterwards. Conversions are expected to log a
 * failure and give null instead of throwing.
 */
using TestSupport;
using Zorvo.Tool;
using ZorvoToolLib.Zorvo.Tool;

namespace Net.Tests.Sdk;

public sealed class DataTests
{
    [Fact]
    public void ObjectsGoToJsonAndBack()
    {
        using var app = new TestApp();
        var item = new Item { name = "kept", numbers = [1, 2] };

        // Only the members named in the text change: the text "3" becomes the number 3, and name
        // and numbers are kept.
        DataConvert.MergeFromJson(item, """{"count":"3"}""");
        var map = DataConvert.ToDictionary(item)!;

        Assert.Equal("""{"name":"kept","count":3,"numbers":[1,2]}""", DataConvert.ToJson(DataConvert.FromDictionary<Item>(map)));
        Assert.Equal([1, 2], DataConvert.ConvertToArray<int>(map["numbers"])!);
        // A string is passed through as it is in both directions, without quotes. The variant
        // below does parse it, and so gives null.
        Assert.Equal(("abc", "abc"), (DataConvert.ToJson("abc"), DataConvert.FromJson<string>("abc")));
        Assert.Null(DataConvert.FromJsonNoLog<string>("abc"));
    }

    [Fact]
    public void AFailedConversionIsLoggedOnceAndGivesNothing()
    {
        using var app = new TestApp();
        var cycle = new Item();
        // An object that contains itself cannot be written as JSON, which makes ToDictionary fail
        // in its ToJson step.
        cycle.next = cycle;

        object?[] results =
        [
            DataConvert.FromJson<Item>("{"), DataConvert.FromJsonNoLog<Item>("{"), DataConvert.FromJson<Item>(""),
            DataConvert.ToDictionary(cycle), DataConvert.ConvertToArray<int>("[1]"),
        ];
        DataConvert.MergeFromJson(cycle, "[");

        Assert.All(results, Assert.Null);
        // Six calls leave four lines, because the variant without a log and the empty text are
        // silent.
        Assert.Collection(
            app.Log.TakeFailures(),
            line => Assert.Matches(@"^\[ZorvoLog\]\[DataConvert\]: FromJson:error=.*, json=\{ $", line),
            line => Assert.Contains("ToJson: error=", line),
            line => Assert.Contains("InvalidCastException", line),
            line => Assert.Contains("MergeFromJson:error=", line));
    }

    [Fact]
    public void TimeStampsDigestsAndPaths()
    {
        // The 900 microseconds are cut off, not rounded up to 1000 milliseconds.
        Assert.Equal(999, DataUtile.GetTimestamp(new DateTime(1970, 1, 1, 0, 0, 0, 999, 900, DateTimeKind.Local)));
        Assert.Equal(new DateTime(2030, 1, 1, 12, 0, 0), DataUtile.NewDate(1_893_499_200_000));
        Assert.Equal("66ddcd97cfdeabb2f6fb8a999b4bc76f", DataUtile.GetMD5("é"));

        var path = new PathObject("a/b");
        // A keyword with an empty value is left out, so the path does not even get a question
        // mark.
        path.AddKeyword("empty", "");
        Assert.Equal("a/b", path.GetRequestUrl());
        path.AddListKeyword("x", "1");
        path.AddKeyword("userId", "7");
        path.AddListKeyword("x", "2 ");
        // Single keywords come before list keywords, although x was added first. A list keyword
        // repeats its name for each value, and the space in "2 " becomes +.
        Assert.Equal("a/b?userId=7&x=1&x=2+", path.GetRequestUrl());
    }

    [Fact]
    public void TheStableDictionaryKeepsItsOrder()
    {
        using var app = new TestApp();
        var map = new StableNodeDictionary<string, int> { ["a"] = 1, ["b"] = 2, ["c"] = 3 };

        // Setting an existing key keeps its place, so a stays first with 4. Add refuses the
        // existing c, which keeps 3, and d goes to the end: 4, 3, 6.
        map["a"] = 4;
        map.Add("c", 5);
        // Remove returns how many entries it took out, so the second call gives 0.
        Assert.Equal((2, 0), (map.Remove("b"), map.Remove("b")));
        map.Add("d", 6);

        Assert.Equal([4, 3, 6], map.Values);
        Assert.Matches("^Add faild. StableNodeDictionary.* -> The same key = c$", Assert.Single(app.Log.TakeFailures()));
    }

    [Fact]
    public void AJsonObjectIsIndexedOneLevelDeep()
    {
        using var app = new TestApp();
        var json = JsonObject.Parse("""{"count":3,"next":{"count":4}}""")!;

        Assert.Equal((3L, 4), (json["count"]!.Value<long>(), json.Value<Item>()!.next!.count));
        Assert.Equal("""{"count":4}""", json["next"]!.ToString());
        // The nested object is kept as one value, so it can be turned into text or an Item but not
        // indexed further.
        Assert.Null(json["next"]!["count"]);
        Assert.Null(json["count"]!.Value<string>());
        json["count"]!.Add("k", 1);

        Assert.Equal(2, app.Log.TakeFailures().Count);
        // A duplicate name throws here, while StableNodeDictionary only logs it.
        Assert.Throws<ArgumentException>(() => json.Add("count", 1));
    }

    /// <summary>
    /// The order of the properties is the order in the expected JSON, and next allows both nesting
    /// and the cycle.
    /// </summary>
    private sealed class Item
    {
        public string? name { get; set; }

        public int count { get; set; }

        public int[]? numbers { get; set; }

        public Item? next { get; set; }
    }
}
