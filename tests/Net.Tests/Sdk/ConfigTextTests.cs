/*
 * Compares ConfigText, which reads simple configuration texts by itself, with Json.NET. TryRead
 * either reads a text alone or returns false, and Read then passes the text on to Json.NET.
 * AssertReadAlike holds the central rule: a text read alone must give the same members as Json.NET
 * gives. Fixed texts also pin which of them are read alone, and random texts search for
 * combinations in which the two readers differ.
 */
using CsCheck;
using Newtonsoft.Json;
using TestSupport;
using Zorvo.Tool;
using Config = Zorvo.Mail.ZorvoMailInitializer.ZorvoMailConfig;

namespace Net.Tests.Sdk;

public sealed class ConfigTextTests
{
    /// <summary>
    /// "URL" tests matching without regard to case. The single-quoted and the bare name are forms
    /// that Json.NET accepts and TryRead leaves to it.
    /// </summary>
    private static readonly string[] s_members = ["\"url\"", "\"URL\"", "\"netVersion\"", "\"storeChannel\"", "\"other\"", "'url'", "url"];

    /// <summary>
    /// Mixes plain values with ones that need converting to text, nested ones and broken ones such
    /// as 01 and the escape \q.
    /// </summary>
    private static readonly string[] s_values =
        ["\"a\"", "\"\\u0041\\n\"", "\"\"", "null", "1", "-0", "1.50", "1e2", "true", "false", "[]", "{}", "01", "'b'", "\"\\q\""];

    /// <summary>
    /// The line comment needs its line break, or it would swallow the rest of the text.
    /// </summary>
    private static readonly string[] s_gaps = ["", " ", "\n", "// note\n", "/* note */", "\t"];

    /// <summary>Texts that Json.NET reads into such an object or refuses, each with whether it is read without Json.NET.</summary>
    public static TheoryData<string, bool> Texts =>
    [
        ("""{ "url": "https://mail.test/", "netVersion": "1", "storeChannel": "GooglePlay" }""", true),
        ("// a comment\n{ /* and another */ \"url\": \"a\", // after\n \"netVersion\": \"2\", }", true),
        ("""{ "URL": "upper", "NetVersion": "mixed", "url": "last wins" }""", true),
        ("""{ "netVersion": 1, "url": -0, "storeChannel": 1.50 }""", true),
        ("""{ "netVersion": 1e3, "url": 12345678901234567890123, "storeChannel": true }""", true),
        ("""{ "url": false, "netVersion": null, "unknown": 3 }""", true),
        ("""{ "url": "2020-01-01T00:00:00Z", "netVersion": "\u00e9\ud83d\ude00\n\"" }""", true),
        ("""{ "unknown": { "deep": [1, 2] }, "url": "x" }""", false),
        ("""{ "url": ["a"] }""", false),
        ("""{ "url": { } }""", false),
        ("{ 'url': 'single' }", false),
        ("{ url: \"bare\" }", false),
        ("""{ "url": "a" } { "url": "b" }""", false),
        ("""{ "url": "a" } // done""", true),
        ("""{ "url": "a" """, false),
        ("""{ "url": "a",, }""", false),
        ("""{ "netVersion": 01 }""", false),
        ("""{ "netVersion": NaN, "url": Infinity }""", false),
        ("""{ "netVersion": .5 }""", false),
        ("""{ "netVersion": +1 }""", false),
        ("""{ "url": "\x" }""", false),
        ("{ \"url\": \"\ud800\" }", false),
        ("\ufeff{ \"url\": \"bom\" }", false),
        ("null", false),
        ("[]", false),
        ("\"text\"", false),
        ("   ", false),
        ("{}", true),
    ];

    /// <summary>
    /// The flag is checked apart from the values, because AssertReadAlike also passes when TryRead
    /// refuses a text. Without it, a reader that refused everything would succeed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Texts))]
    public void WhatItReadsAloneJsonNetReadsAlike(string text, bool alone)
    {
        AssertReadAlike(text);
        Assert.Equal(alone, ConfigText.TryRead(text, out Config? _));
    }

    /// <summary>
    /// Member i takes values[i] and the gaps i and i + 1, so at most five names need five values
    /// and six gaps. Names may repeat, which tests that the last one wins.
    /// </summary>
    [Fact]
    public void RandomTextsOfTheKindsAboveAreReadAlikeOrLeftToJsonNet() =>
        Gen.Select(Any(s_members).Array[0, 5], Any(s_values).Array[5], Any(s_gaps).Array[6], Gen.Bool)
            .Sample((names, values, gaps, trailingComma) =>
            {
                var members = names.Select((name, i) => $"{gaps[i]}{name}{gaps[i + 1]}:{values[i]}");
                // The last gap goes before the object and the first one after it. No names with a
                // trailing comma gives "{,}".
                AssertReadAlike($"{gaps[5]}{{{string.Join(',', members)}{(trailingComma ? "," : "")}}}{gaps[0]}");
            },
            iter: 2000);

    [Fact]
    public void TheShippedMailConfigurationIsReadWithoutJsonNet()
    {
        // This is the shipped file itself, so other values in it, or a form that TryRead refuses,
        // make this test fail.
        string text = File.ReadAllText(Repository.PathOf("content/Assets/Resources/default/ZorvoMailConfig.json"));

        Assert.True(ConfigText.TryRead(text, out Config? read));
        Assert.Equal(("", "1", "GooglePlay"), (read!.url, read.netVersion, read.storeChannel));
    }

    [Fact]
    public void AWrongTextIsLeftToJsonNetWhichLogsIt()
    {
        using var app = new TestApp();

        // Json.NET takes over the single quotes without a log line. The array cannot become a
        // text, which gives null and the one failure, while a null text gives null silently.
        Assert.Equal("single", ConfigText.Read<Config>("{ 'url': 'single' }")!.url);
        Assert.Null(ConfigText.Read<Config>("""{ "url": ["a"] }"""));
        Assert.Null(ConfigText.Read<Config>(null));
        Assert.Single(app.Log.TakeFailures());
    }

    private static void AssertReadAlike(string text)
    {
        string jsonNet;
        try
        {
            jsonNet = Describe(JsonConvert.DeserializeObject<Config>(text));
        }
        catch (JsonException error)
        {
            // Describe never gives such a text, so the comparison fails if TryRead accepts what
            // Json.NET refuses.
            jsonNet = $"refused: {error.GetType().Name}";
        }

        // Where it reads a text alone it must read it as Json.NET does; the rest goes to Json.NET, which then decides.
        if (ConfigText.TryRead(text, out Config? read))
            Assert.Equal(jsonNet, Describe(read));
    }

    /// <summary>
    /// Both bounds of Gen.Int are inclusive, hence the - 1.
    /// </summary>
    private static Gen<string> Any(string[] choices) => Gen.Int[0, choices.Length - 1].Select(i => choices[i]);

    /// <summary>
    /// Written as a JSON array so that null and "" stay apart and no value can run into the next.
    /// </summary>
    private static string Describe(Config? config) =>
        config is null ? "null" : JsonConvert.SerializeObject(new[] { config.url, config.netVersion, config.storeChannel });
}
