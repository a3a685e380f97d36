/*
 * Covers what lies above a single download: the manager's queue and groups of files. The manager
 * runs six downloads at once, picks by priority and shares one download between callers of the
 * same URL. A group adds its URLs first, then starts them, reports once at its end and can retry
 * what failed. Stalled replies hold downloads in the running state, and frames are advanced by
 * hand so that states can be compared at a known moment.
 */
using TestSupport;
using Zorvo.DownLoad;
using static Net.Tests.Downloads.DownloadRig;

namespace Net.Tests.Downloads;

public sealed class DownloadQueueTests
{
    [Fact]
    public void SixRunAtATimeAndTheHighestPriorityIsNext()
    {
        using var rig = new DownloadRig();
        rig.Server.Always(Reply.Stall);
        var downloads = Enumerable.Range(0, 8).Select(i => rig.Queue($"{i}.bin")).ToList();
        // Priorities are given after queueing but before the first frame, so the choice must be
        // made when a slot is filled: indices 2 to 7 start, 0 and 1 wait.
        downloads.ForEach(download => download.priority = downloads.IndexOf(download));

        rig.App.Frame();
        Assert.Equal("..dddddd", States());
        // Frees one slot, which goes to index 1, the higher of the two still waiting.
        downloads[7].Stop();
        rig.App.Frame();
        Assert.Equal(".ddddddf", States());

        // One character per download: state value 1 becomes a dot, 2 a d and 3 an f.
        string States() => string.Concat(downloads.Select(download => ".df"[(int)download.State - 1]));
    }

    [Fact]
    public void AManagedUrlIsSharedButCanBeQueuedAgainFromItsOwnReport()
    {
        using var rig = new DownloadRig();
        rig.Server.Once(new Reply(500));
        string url = rig.Server.UrlOf("a.bin");
        DownLoader? retry = null;

        // This callback throws. The failure must be logged and must not keep the next callback
        // from running.
        var first = DownLoadManager.DownLoadFileAsync(url, rig.Destination, finished: _ => throw new InvalidOperationException());
        // The same URL gives back the running download, although the destination differs, and adds
        // the callback to it. That callback queues the URL again from within the report, by which
        // time it must no longer count as managed.
        Assert.Same(first, DownLoadManager.DownLoadFileAsync(url, "elsewhere", finished: _ => retry = rig.Queue()));
        rig.Finish(first);

        AssertInPlace(rig.Finish(retry!));
        // One such line for the second call. Another would mean that the retry was taken for a
        // duplicate.
        Assert.Single(rig.App.Log.Lines, line => line == $"the file is downloading.url = {url}");
        Assert.StartsWith("DownLoader->CallDelgate error.delgate = ", Assert.Single(rig.App.Log.TakeFailures()));
    }

    [Fact]
    public void AGroupReportsItsFailuresAndRetriesOnlyThose()
    {
        using var rig = new DownloadRig();
        rig.Server.Once("/b.bin", new Reply(204));
        using var group = NewGroup(rig, "a.bin", "b.bin");
        string url = rig.Server.UrlOf("b.bin");
        // Null marks a refusal, here for a URL the group already has and below for one added after
        // the start.
        Assert.Null(group.AddByUrl(url, rig.Destination));
        group.StartAsync();
        Assert.Null(group.AddByUrl("late", rig.Destination));
        Assert.Equal([$"url is duplicated,url = {url}", "DownLoading."], rig.App.Log.TakeFailures());

        Assert.Equal($"Group- URL={url},Error=[URL] = {url},[Code] = NoContent,[CodeNum]\n", rig.Finish(group).Error);
        // One of the two files is complete, hence 0.5.
        Assert.Equal((false, 0.5f), (group.IsCompleteDownLoad, group.Progress));
        Assert.Equal(new() { ["b.bin"] = url }, group.GetNotCompletFileNameTable());

        group.ReTryAsync();
        Assert.Equal(("", true, 1f, 600_000), (rig.Finish(group).Error, group.IsCompleteDownLoad, group.Progress, group.DownLoadedLength));
        // One request for a.bin and two for b.bin: the finished file is not fetched again.
        Assert.Equal(3, rig.Server.Requests.Count);
    }

    [Fact]
    public void AStoppedGroupIsNotReportedAndResumes()
    {
        using var rig = new DownloadRig();
        rig.Server.Always(Whole with { StallAfter = 1000 });
        // Fourteen files are more than the six that run at once, so the stop meets running and
        // waiting downloads alike.
        using var group = NewGroup(rig, [.. Enumerable.Range(0, 14).Select(i => $"{i}.bin")]);
        int reports = 0;
        group.onComplete += _ => reports++;
        group.StartAsync();
        // Six running downloads of 1000 bytes each.
        rig.App.RunUntil(() => group.DownLoadedLength == 6000);

        group.Stop();
        Assert.Equal(("Download Stop.", true), (group.Error, group.IsDone));
        rig.Server.Always(Whole);
        group.ReTryAsync();

        // The single report belongs to the retry, so the stop gave none.
        Assert.Equal((true, 1), (rig.Finish(group).IsCompleteDownLoad, reports));
        // The six begun files go on at byte 1000.
        Assert.Equal(6, rig.Ranges.Count(range => range == "bytes=1000-"));
    }

    [Fact]
    public void AGroupEndsAlsoWhenEmptyOrWhenItsUrlIsManagedElsewhere()
    {
        using var rig = new DownloadRig();
        // With no download to wait for, the group must still end, and does so in the second frame
        // after its start.
        using var empty = NewGroup(rig);
        empty.StartAsync();
        rig.App.Frame();
        Assert.False(empty.IsDone);
        rig.App.Frame();
        Assert.Equal(("", true), (empty.Error, empty.IsCompleteDownLoad));

        // Holds the same URL under another name. The group must wait its turn and still put the
        // file under its own name.
        var other = rig.Queue("a.bin", name: "other");
        using var group = NewGroup(rig, "a.bin");
        group.StartAsync();
        Assert.True(rig.Finish(group).IsCompleteDownLoad && other.IsCompleteDownLoad && File.Exists($"{rig.Destination}/a.bin"));
    }

    private static DownLoadGroup NewGroup(DownloadRig rig, params string[] paths)
    {
        var group = new DownLoadGroup("group");
        foreach (string path in paths)
            group.AddByUrl(rig.Server.UrlOf(path), rig.Destination);
        return group;
    }
}
