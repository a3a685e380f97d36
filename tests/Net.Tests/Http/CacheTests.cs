/*
 * Runs HttpCacheManager against real files through a TestApp and checks what is kept, refused and
 * overwritten. A cache file holds the address, the tag, the last-modified text and then the body,
 * which may span several lines. Save hands an entry to the manager and runs frames until it no
 * longer waits, so the file can be checked right after.
 */
using TestSupport;
using Zorvo.Tool.Http.Cache;

namespace Net.Tests.Http;

public sealed class CacheTests
{
    private const string Url = "a";
    /// <summary>
    /// The entry for Url is stored under this name below the data directory, so the two constants
    /// must change together.
    /// </summary>
    private const string FileName = "ZorvoHttpCache/0cc175b9c0f1b6a831c399e269772661.cache";

    [Theory]
    [InlineData("é")]
    [InlineData("one\ntwo\r\n\nthree\n")]
    [InlineData("ends in a return\r")]
    public void ABodySurvivesToTheNextRun(string body)
    {
        using var data = new TempFolder();
        using (var first = new TestApp(options => options with { DataDirectory = data.Path }))
        {
            Assert.Null(HttpCacheManager.Instance.GetCache(Url));
            var entry = Save(first, "tag", body);
            Assert.Same(entry, HttpCacheManager.Instance.GetCache(Url));
        }

        // The third line is empty because Save sets no LastModified. One line break is added after
        // the body, and loading must take off just that one, not the body's own.
        Assert.Equal($"a\ntag\n\n{body}\n", File.ReadAllText(data.PathOf(FileName)));
        using var second = new TestApp(options => options with { DataDirectory = data.Path });
        Assert.Equal(body, HttpCacheManager.Instance.GetCache(Url)!.responseData);
    }

    /// <summary>
    /// A closing line break starts no further line: "a\ntag\ndate\n" counts as 3 lines and is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("a\r\ntag\r\ndate\r\nbody\r\n", "tag|date|body", null)]
    [InlineData("a\ntag\n\nbody", "tag||body", null)]
    [InlineData("a\ntag\ndate\n", null, 3)]
    [InlineData("", null, 0)]
    public void AFileNeedsFourLines(string text, string? values, int? refusedLines)
    {
        using var data = new TempFolder();
        data.Write(FileName, text);
        using var app = new TestApp(options => options with { DataDirectory = data.Path });

        var entry = HttpCacheManager.Instance.GetCache(Url);

        Assert.Equal(values, entry is null ? null : $"{entry.ETag}|{entry.LastModified}|{entry.responseData}");
        string[] errors = refusedLines is null ? [] : [$"[ZorvoLog][CacheLoad]: load cache failed.len = {refusedLines}, url = a "];
        Assert.Equal(errors, app.Log.TakeFailures());
    }

    /// <summary>
    /// An empty tag is passed over without a log line, while a tag with a line break, which would
    /// shift the lines below it, logs one failure.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("two\nlines", 1)]
    public void AnEntryWithoutAUsableTagLeavesTheOldFile(string tag, int errors)
    {
        using var app = new TestApp();
        Save(app, "old", "old");

        var entry = Save(app, tag, "new");

        Assert.Equal((false, "a\nold\n\nold\n"), (entry.cached, File.ReadAllText(entry.filePath)));
        Assert.Equal(errors, app.Log.TakeFailures().Count(line => line.StartsWith("[ZorvoLog][CacheSave]", StringComparison.Ordinal)));
    }

    [Fact]
    public void OfSavesInQuickSuccessionTheLastWins()
    {
        using var app = new TestApp();
        var entry = new HttpCacheObject(Url, false) { ETag = "tag" };

        // No frame runs between these calls, so the saves overlap on one entry.
        foreach (string body in (string[])["1", "2", "3"])
        {
            entry.responseData = body;
            HttpCacheManager.Instance.AddCache(entry);
        }

        app.RunUntil(() => !entry.waitSave);
        Assert.Equal("a\ntag\n\n3\n", File.ReadAllText(Assert.Single(Directory.GetFiles(HttpCacheManager.Instance.CachePath))));
    }

    private static HttpCacheObject Save(TestApp app, string tag, string body)
    {
        var entry = new HttpCacheObject(Url, false) { ETag = tag, responseData = body };
        HttpCacheManager.Instance.AddCache(entry);
        app.RunUntil(() => !entry.waitSave);
        return entry;
    }
}
