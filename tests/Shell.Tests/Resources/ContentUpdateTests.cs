/*
 * Runs whole content checks against a test site and compares what the callbacks heard, what the
 * site was asked for and what the cache holds. UpdateRun starts its check as soon as it is built
 * and joins the calls into one string, so the site and the network state must be set up first.
 * Apps started in one test share a cache through the site's options, so a later app sees what an
 * earlier one downloaded.
 */
using Engine;
using Framework;
using TestSupport;

namespace Shell.Tests.Resources;

public sealed class ContentUpdateTests : IDisposable
{
    private const string Downloaded = "need True, finished True";
    private const string UpToDate = "need False, finished True";

    private readonly TestSite _site = new TestSite().Add("A/a.txt", "old a").Add("B/b.txt", "b").Publish();

    public void Dispose() => _site.Dispose();

    [Fact]
    public void OnlyChangedBundlesAreDownloadedAndTheOnesNoLongerListedAreDropped()
    {
        Assert.Equal(Downloaded, RunOnce());
        Assert.Equal(UpToDate, RunOnce());
        Assert.Equal(2, _site.BundleRequests.Count);

        _site.Add("A/a.txt", "new a").Publish();
        using var app = UpdateRun.StartApp(_site);
        // Counted before the check, so that the equal count at the end shows the update kept no
        // handle.
        int handles = AssetSystem.LiveHandles;
        Assert.Equal("old a", UpdateRun.Read(app, "A/a.txt"));
        Assert.Equal(Downloaded, UpdateRun.Complete(app));

        Assert.Equal([_site.PathOf("A/a.txt")], _site.BundleRequests.Skip(2));
        Assert.Equal("new a", UpdateRun.Read(app, "A/a.txt"));
        // The replaced bundle of A/a.txt must be gone: the cache holds just the listed bundles,
        // the catalog and its number. Both sides are sorted because only the set of names matters.
        Assert.Equal(
            _site.Catalog.Bundles.Select(bundle => bundle.FileName).Append("catalog").Append(Catalog.NumberFileName).Order(),
            _site.CachedFiles.Order());
        Assert.Equal(handles, AssetSystem.LiveHandles);

        string RunOnce()
        {
            using var earlier = UpdateRun.StartApp(_site);
            return UpdateRun.Complete(earlier);
        }
    }

    [Theory]
    [InlineData(NetworkReach.Carrier, 1_048_576, false)]
    [InlineData(NetworkReach.Carrier, 1_048_577, true)]
    [InlineData(NetworkReach.LocalArea, 1_048_577, false)]
    public void OnlyALargeDownloadOutsideALocalNetworkWaitsForConsent(NetworkReach network, int size, bool prompts)
    {
        // With A/a.txt empty, the sum is the bytes that are not its payload. If that were 300, a
        // size of 1,048,577 would need 1,048,277 bytes, which puts the total one byte over the
        // largest download that goes without a prompt.
        int others = _site.Add("A/a.txt", "").Publish().Catalog.Bundles.Sum(bundle => bundle.Length);
        _site.Add("A/a.txt", new byte[size - others]).Publish();
        using var app = UpdateRun.StartApp(_site);
        app.Device.Facts.Network = network;

        var run = new UpdateRun(app);
        Assert.Equal(prompts ? $"need True, prompt {size}" : Downloaded, run.Wait());
        if (prompts)
        {
            Assert.Empty(_site.BundleRequests);
            app.Await(GameApp.Resources.OnDownAssets());
        }

        Assert.Equal("finished True", run.Calls[^1]);
        Assert.Equal(((0, 0, size), (1, size, size)), (run.Progress[0], run.Progress[^1]));
    }

    [Fact]
    public void ProgressFollowsTheBytesWhileBundlesArriveSideBySide()
    {
        var goOn = new TaskCompletionSource();
        // Each reply halts after 10 bytes, so a Current of 20 is reached only while both downloads
        // are open; one after the other would stay at 10.
        foreach (string address in (string[])["A/a.txt", "B/b.txt"])
            _site.Server.On(_site.PathOf(address), Reply.File(_site.BytesOf(address)) with { StallAfter = 10, ResumeAfter = goOn.Task });
        long total = _site.Catalog.Bundles.Sum(bundle => bundle.Length);
        using var app = UpdateRun.StartApp(_site);

        var run = new UpdateRun(app);
        run.PollUntil(() => run.Progress is [.., { Current: 20 }]);
        Assert.Equal((20f / total, 20, total), run.Progress[^1]);
        goOn.SetResult();

        Assert.Equal(Downloaded, run.Wait());
        Assert.All(run.Progress.SkipLast(1), report => Assert.True(report.Current < report.Total));
    }

    [Fact]
    public void ANewCatalogIsNotTakenWithoutANetwork()
    {
        using var app = UpdateRun.StartApp(_site);
        app.Device.Facts.Network = NetworkReach.None;

        Assert.Equal("finished False", UpdateRun.Complete(app));
        Assert.True(app.Log.Contains("网络未连接"));
    }

    [Fact]
    public void BuiltInContentAndAnEmptyLocatorListNeedNoRequest()
    {
        // StartApp is bypassed because it turns the built-in setting off; here it stays as the
        // shell started with it.
        using (var builtIn = new TestApp(_site.Options))
        {
            builtIn.StartShell();
            Assert.Equal(UpToDate, UpdateRun.Complete(builtIn));
            Assert.True(builtIn.Log.Contains("资源在包内，不需要检查!"));
        }

        using var app = UpdateRun.StartApp(_site);
        GameApp.Resources.ClearResourceLocators();
        Assert.Equal(UpToDate, UpdateRun.Complete(app));
        Assert.Empty(_site.Server.Requests);
    }

    [Theory]
    [InlineData("need True", "need True, finished False")]
    [InlineData("finished True", Downloaded)]
    public void AnExceptionIsLoggedAndTheCallerHearsExactlyOneOutcome(string throwIn, string expected)
    {
        using var app = UpdateRun.StartApp(_site);
        var run = new UpdateRun(app, throwIn);
        // The first Wait ends at the first outcome, and the extra frames leave time for a wrong
        // second one, which the joined string would then show.
        run.Wait();
        app.Frames(3);

        Assert.Equal(expected, run.Wait());
        Assert.Contains($"thrown in {throwIn}", Assert.Single(app.Log.TakeFailures()));
    }
}
