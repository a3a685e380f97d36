/*
 * Breaks the download of a catalog or bundle in one way per case and checks that the player still
 * ends up with the new content. The constructor caches the old publish and puts a new one on the
 * site; a test then queues replies with Server.Once, which are used up in order before the site
 * answers normally again. Attempts lists the requests for the new bundle, whose Range and If-Range
 * headers show whether a download was resumed or begun anew. AssertARetrySucceeds runs one more
 * check, which has to end in the new text.
 */
using Engine;
using TestSupport;

namespace Shell.Tests.Resources;

public sealed class UpdateFaultTests : IDisposable
{
    private const string Changed = "A/a.txt";
    private const string CatalogPath = "/content/catalog";

    /// <summary>
    /// Long enough for the bundle to be cut after 40,000 bytes and damaged at byte 5,000.
    /// </summary>
    private static readonly string s_newText = new('n', 100_000);

    private readonly TestSite _site = new TestSite().Add(Changed, "old").Add("B/b.txt", "b").Publish();
    private readonly string _oldBundle;

    /// <summary>Each test starts with the old content cached and new content on the site.</summary>
    public UpdateFaultTests()
    {
        using (var app = UpdateRun.StartApp(_site))
            UpdateRun.Complete(app);
        // Taken before the next publish, after which BundleOf gives the new bundle.
        _oldBundle = _site.BundleOf(Changed).FileName;
        _site.Add(Changed, s_newText).Publish();
    }

    private Reply WholeBundle => Reply.File(_site.BytesOf(Changed));

    private List<RecordedRequest> Attempts => [.. _site.Server.Requests.Where(request => request.Path == _site.PathOf(Changed))];

    public void Dispose() => _site.Dispose();

    [Theory]
    [InlineData("flipped signature", "signature is wrong")]
    [InlineData("flipped list", "signature is wrong")]
    [InlineData("foreign key", "signature is wrong")]
    [InlineData("endless", "longer than")]
    [InlineData("missing", "HTTP 404")]
    public void ACatalogThatCannotBeVerifiedIsRefused(string fault, string reason)
    {
        using var foreign = new TestSite().Add(Changed, "evil").Publish();
        // The file opens with a 64-byte signature, so byte 3 lies in it and byte 100 in the list
        // behind it. The foreign catalog is properly signed, but with another site's key.
        _site.Server.Once(CatalogPath, fault switch
        {
            "flipped signature" => Reply.File(Flipped(_site.Catalog.File, 3)),
            "flipped list" => Reply.File(Flipped(_site.Catalog.File, 100)),
            "foreign key" => Reply.File(foreign.Catalog.File),
            "endless" => Reply.File(new byte[Catalog.MaxFileLength + 1]),
            _ => new Reply(404),
        });
        using var app = UpdateRun.StartApp(_site);

        Assert.Equal("finished False", UpdateRun.Complete(app));
        Assert.True(app.Log.Contains(reason) && app.Log.Contains("AssetSystem.CheckForCatalogUpdates Fail!"));
        Assert.Equal("old", UpdateRun.Read(app, Changed));
        AssertARetrySucceeds(app);
    }

    [Theory]
    [InlineData("flipped", "SHA-256")]
    [InlineData("too long", "longer than")]
    [InlineData("too short", "shorter than")]
    [InlineData("error status", "HTTP 503")]
    [InlineData("full disk", "No space left")]
    public void ABundleThatKeepsFailingEndsTheUpdateAndTheNextStartGoesOnWithTheNewCatalog(string fault, string reason)
    {
        byte[] bundle = _site.BytesOf(Changed);
        string partial = Path.Combine(_site.CacheFolder, $"{_site.BundleOf(Changed).FileName}.partial");
        // Writes to /dev/full fail for lack of space, and the link has the name the download
        // writes to, so the disk seems full for this bundle alone. The link has to go before the
        // next start can succeed.
        if (fault == "full disk")
            File.CreateSymbolicLink(partial, "/dev/full");
        // An update asks for a bundle three times before it gives up, so three faults end it and
        // the next start meets a healthy site. The flipped copy has the right length, so its hash
        // has to betray it; the doubled one is chunked, so no length is announced and the excess
        // shows only as bytes arrive.
        _site.Server.Once(_site.PathOf(Changed), [.. Enumerable.Repeat(count: 3, element: fault switch
        {
            "flipped" => Reply.File(Flipped(bundle, 5000)),
            "too long" => Reply.File(bundle.Concat(bundle).ToArray()) with { Framing = Framing.Chunked },
            "too short" => Reply.File(bundle[..^1]),
            "error status" => Reply.Text("busy", 503),
            _ => WholeBundle,
        })]);

        using (var app = UpdateRun.StartApp(_site))
        {
            int handles = AssetSystem.LiveHandles;
            Assert.Equal("need True, finished False", UpdateRun.Complete(app));
            Assert.True(app.Log.Contains(reason) && app.Log.Contains("检查本地资源,下载下载失败!"));
            Assert.Equal((3, handles), (Attempts.Count, AssetSystem.LiveHandles));
        }

        // The old bundle stays until the new catalog is whole, but the old catalog is not used again: a start takes up the new one.
        Assert.Contains(_oldBundle, _site.CachedFiles);
        if (fault == "full disk")
            File.Delete(partial);
        using var next = UpdateRun.StartApp(_site);
        AssertARetrySucceeds(next);
        Assert.DoesNotContain(_oldBundle, _site.CachedFiles);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACutDownloadGoesOnWhereItStoppedOrStartsOver(bool serverHonoursRanges)
    {
        var second = WholeBundle with { HonoursRanges = serverHonoursRanges };
        _site.Server.Once(_site.PathOf(Changed), WholeBundle with { CutAfter = 40_000 }, second);
        using var app = UpdateRun.StartApp(_site);

        AssertARetrySucceeds(app);
        // Both cases ask for the rest from byte 40,000. A server that ignores the range sends the
        // whole bundle, which must replace those bytes and not follow them.
        Assert.Equal([null, "bytes=40000-"], Attempts.Select(request => request.Header("Range")));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1000, false)]
    [InlineData(-1000, false)]
    [InlineData(0, true)]
    public void AResumeNeverJoinsTheBytesOfAnotherVersionOfTheBundle(int lengthChange, bool restart)
    {
        byte[] bundle = _site.BytesOf(Changed);
        // Another version of the bundle with one bit changed: equal in length, 1,000 bytes longer,
        // or for -1000 without its last 1,000 bytes.
        byte[] other = Flipped(lengthChange >= 0 ? [.. bundle, .. new byte[lengthChange]] : bundle[..^-lengthChange], 5000);
        var first = Reply.File(other) with { CutAfter = 40_000, HonoursRanges = false };
        // Three cut replies use up the first app's attempts, so the second app has to resume from
        // the partial file on disk; a single one is resumed within the same update.
        _site.Server.Once(_site.PathOf(Changed), restart ? [first, first, first] : [first]);
        using (var killed = restart ? UpdateRun.StartApp(_site) : null)
        {
            if (killed is not null)
                Assert.Equal("need True, finished False", UpdateRun.Complete(killed));
        }

        using var app = UpdateRun.StartApp(_site);

        AssertARetrySucceeds(app);
        Assert.Equal((first.ValidatorText, "bytes=40000-"), (Attempts[^1].Header("If-Range"), Attempts[^1].Header("Range")));
        // Three cut attempts and the resume make 4; one and the resume make 2. No hash failure may
        // be logged: the validator has to expose the other version before bytes are joined.
        Assert.Equal((restart ? 4 : 2, false), (Attempts.Count, app.Log.Contains("SHA-256")));
        Assert.DoesNotContain(_site.CachedFiles, name => name.Contains(".partial", StringComparison.Ordinal));
    }

    public static TheoryData<Validator, ResumeServer, bool> Resumes => new(ResumeCase.All);

    [Theory]
    [MemberData(nameof(Resumes))]
    public void AResumeJoinsOnlyTheSameVersionOfTheBundleWhateverItsValidatorAndTheServer(
        Validator kept, ResumeServer server, bool isChanged)
    {
        var resume = new ResumeCase(kept, server, isChanged);
        byte[] bundle = _site.BytesOf(Changed);
        var first = Reply.File(isChanged ? Flipped(bundle, 5000) : bundle) with { CutAfter = 40_000, Validator = kept };
        var answer = resume.Answer(bundle);
        // Queued twice, so that a further request after a refused resume meets the same server
        // behaviour.
        _site.Server.Once(_site.PathOf(Changed), first, answer, answer);
        using var app = UpdateRun.StartApp(_site);

        AssertARetrySucceeds(app);
        Assert.Equal([null, .. resume.Ranges(40_000)], Attempts.Select(request => request.Header("Range")));
        Assert.Equal(resume.SendsIfRange ? first.ValidatorText : null, Attempts[1].Header("If-Range"));
        Assert.False(app.Log.Contains("SHA-256"));
    }

    /// <summary>Whatever its validator says, such a part cannot be joined, and the partial file is not trusted again.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARestThatDoesNotStartWhereThePartialBundleEndsIsRefused(bool isOfTheSameVersion)
    {
        byte[] bundle = _site.BytesOf(Changed);
        var first = WholeBundle with { CutAfter = 40_000 };
        // Starts at 30,000 when 40,000 was asked for; appended, it would repeat 10,000 bytes. The
        // end in Content-Range is inclusive, hence Length - 1.
        var elsewhere = new Reply(206) { Body = bundle.AsMemory(30_000) }
            .WithHeader("Content-Range", $"bytes 30000-{bundle.Length - 1}/{bundle.Length}")
            .WithHeader("ETag", isOfTheSameVersion ? first.ValidatorText! : "\"other\"");
        _site.Server.Once(_site.PathOf(Changed), first, elsewhere);
        using var app = UpdateRun.StartApp(_site);

        AssertARetrySucceeds(app);
        Assert.True(app.Log.Contains("another range than was asked for"));
        Assert.Equal([null, "bytes=40000-", null], Attempts.Select(request => request.Header("Range")));
    }

    [Fact]
    public void AStalledDownloadTimesOutAndIsResumed()
    {
        _site.Server.Once(_site.PathOf(Changed), WholeBundle with { StallAfter = 500 });
        using var app = UpdateRun.StartApp(_site);
        var run = new UpdateRun(app);
        run.PollUntil(() => run.Progress is [.., { Current: 500 }]);

        app.RunUntil(() => app.Log.Contains("stopped answering"), frameSeconds: 10);

        // One run hears both calls, so the timeout was retried within the update and did not end
        // it.
        Assert.Equal("need True, finished True", run.Wait());
        Assert.Equal("bytes=500-", Attempts[1].Header("Range"));
    }

    [Theory]
    [InlineData("bundle")]
    [InlineData("catalog")]
    [InlineData("partial")]
    public void ADamagedCacheFileCountsAsMissing(string damaged)
    {
        string kept = Path.Combine(_site.CacheFolder, damaged == "catalog" ? "catalog" : _site.BundleOf("B/b.txt").FileName);
        if (damaged == "partial")
            File.WriteAllText(Path.Combine(_site.CacheFolder, $"{_site.BundleOf(Changed).FileName}.partial"), "rubbish");
        else
            File.WriteAllBytes(kept, Flipped(File.ReadAllBytes(kept), ^1));
        using var app = UpdateRun.StartApp(_site);

        AssertARetrySucceeds(app);
        // The constructor's download counts as one. Only a damaged bundle is fetched again; a
        // damaged catalog leaves the bundle files usable.
        Assert.Equal(damaged == "bundle" ? 2 : 1, _site.BundleRequests.Count(path => path == _site.PathOf("B/b.txt")));
        Assert.Equal("b", UpdateRun.Read(app, "B/b.txt"));
    }

    /// <summary>
    /// Changes the lowest bit of one byte in a copy, so the length stays the same and the caller's
    /// bytes stay intact.
    /// </summary>
    private static byte[] Flipped(byte[] bytes, Index at)
    {
        byte[] copy = [.. bytes];
        copy[at] ^= 1;
        return copy;
    }

    /// <summary>
    /// Needs an app that still lacks the new bundle, since with nothing to fetch the check would
    /// report need False.
    /// </summary>
    private static void AssertARetrySucceeds(TestApp app)
    {
        Assert.Equal("need True, finished True", UpdateRun.Complete(app));
        Assert.Equal(s_newText, UpdateRun.Read(app, Changed));
    }
}
