/*
 * Tests a single download from its request to the file in place: resuming, judging whether a reply
 * is complete, failing, and staying inside the destination. The fault server decides where a reply
 * is cut, stalled or falsified, and for some cases a real nginx answers through a relay. Partial
 * data lives in a temp folder under the destination until the download completes. A test either
 * plants such a file or lets a broken reply create it, then checks the ranges asked for and what
 * lies on disk.
 */
using TestSupport;
using Zorvo.DownLoad;
using static Net.Tests.Downloads.DownloadRig;

namespace Net.Tests.Downloads;

public sealed class DownLoaderTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADownloadCutAtRandomPointsResumesToTheRightMd5(bool fromNginx)
    {
        using var rig = new DownloadRig();
        rig.Folder.Write("site/a.bin", Content);
        using var nginx = fromNginx ? new Nginx(rig.Folder.PathOf("site")) : null;
        // A fixed seed gives the same cuts on every run.
        var random = new Random(5);
        rig.Server.Always(request =>
        {
            // Cuts lie between 1 and 59,999 bytes, so 300,000 bytes need at least six requests.
            // Through nginx the cut counts the headers too, and an attempt may bring no byte of
            // the file.
            int cut = random.Next(1, 60_000);
            return nginx is null ? Whole with { CutAfter = cut } : Reply.Raw(_ => Relay(request, nginx, cut));
        });

        var download = rig.Queue(md5: Md5);
        while (!rig.Finish(download).IsCompleteDownLoad)
        {
            // Ends the loop if the attempts make no progress, with the last error as the message.
            Assert.True(rig.Server.Requests.Count < 30, download.Error);
            download.RestState();
            DownLoadManager.Add(download);
        }

        AssertInPlace(download);
        Assert.Equal(Md5, DownLoader.GetMD5File(download.CompleteFile));
        // Several different starting points prove that the attempts built on one another instead
        // of beginning anew.
        Assert.True(rig.Ranges.Distinct().Count() > 4);
        Assert.Empty(Directory.GetFiles(download.TempPath));
    }

    [Theory]
    [InlineData("rest", "bytes=1000-")]
    [InlineData("cleared", "")]
    [InlineData("whole", "bytes=1000-")]
    [InlineData("unsatisfiable", "bytes=1000-,")]
    [InlineData("wrong range", "bytes=1000-,")]
    public void APartialFileIsResumedOrStartedAgain(string answer, string ranges)
    {
        using var rig = new DownloadRig();
        // Only "rest" plants the file's true first bytes. The other cases plant zeros, so keeping
        // them would spoil the result.
        rig.Folder.Write("files/tempDownLoad/a.bin.temp", answer == "rest" ? Content[..1000] : new byte[1000]);
        // This answers the first request alone. Where the reply is of no use, as with 416 or a
        // part that starts at 500 instead of 1000, a second request without Range gets the whole
        // file from the rig's standing answer.
        rig.Server.Once(answer switch
        {
            "whole" => Whole with { HonoursRanges = false },
            "unsatisfiable" => new Reply(416),
            "wrong range" => new Reply(206) { Body = Content.AsMemory(500) }.WithHeader("Content-Range", "bytes 500-299999/300000"),
            _ => Whole,
        });

        AssertInPlace(rig.Finish(rig.Queue(clear: answer == "cleared")));
        Assert.Equal(ranges, string.Join(',', rig.Ranges));
        // The planted partial file has no validator beside it, so there is nothing to name in
        // If-Range.
        Assert.All(rig.Server.Requests, request => Assert.Null(request.Header("If-Range")));
    }

    /// <summary>
    /// Chunked framing marks its own end, so a cut is noticed. When the end is just the closing of
    /// the connection, a cut looks like a finished reply, and a matching MD5 or length has to
    /// confirm it.
    /// </summary>
    [Theory]
    [InlineData(Framing.Chunked, false, false, null, true)]
    [InlineData(Framing.Chunked, false, false, 9000, false)]
    [InlineData(Framing.UntilClose, false, false, null, false)]
    [InlineData(Framing.UntilClose, true, false, null, true)]
    [InlineData(Framing.UntilClose, true, false, 9000, false)]
    [InlineData(Framing.UntilClose, false, true, null, true)]
    [InlineData(Framing.UntilClose, false, true, 9000, false)]
    public void AReplyWithoutALengthCompletesOnlyWhenConfirmed(Framing framing, bool hasMd5, bool hasLength, int? cutAfter, bool completes)
    {
        using var rig = new DownloadRig();
        rig.Server.Always(Whole with { Framing = framing, CutAfter = cutAfter });

        var download = rig.Finish(rig.Queue(md5: hasMd5 ? Md5 : null, length: hasLength ? Content.Length : 0));

        // The flag, the missing error and the finished file must agree, so a doubtful reply may
        // not leave a file in place either.
        Assert.Equal((completes, completes, completes), (download.IsCompleteDownLoad, download.Error is null, File.Exists(download.CompleteFile)));
    }

    /// <summary>
    /// A refusing status leaves the partial file for a later resume. A failed MD5 check removes it,
    /// so bad bytes are not built upon.
    /// </summary>
    [Theory]
    [InlineData(204, "[Code] = NoContent,[CodeNum]", true)]
    [InlineData(404, "[Error] = ReadNetByte Get Response fail.[Error] = ", true)]
    [InlineData(200, "[Error] = Check MD5 fail.MD5 = abc,tempMd5 = d41d8cd98f00b204e9800998ecf8427e", false)]
    public void AFailureLeavesTheOldFileInPlace(int status, string error, bool partialStays)
    {
        using var rig = new DownloadRig();
        string old = rig.Folder.Write("files/a.bin", "old");
        // With an MD5 given, the partial file is named after it and not after the file in the URL.
        string partial = rig.Folder.Write("files/tempDownLoad/abc.temp", "begun");
        rig.Server.Always(new Reply(status));

        var download = rig.Finish(rig.Queue(md5: "abc"));

        Assert.StartsWith($"[URL] = {download.SourceURL},{error}", download.Error);
        Assert.Equal(("old", partialStays), (File.ReadAllText(old), File.Exists(partial)));
    }

    /// <summary>
    /// The second name resolves to "files-outside" next to "files", which a bare comparison of
    /// prefixes would accept. The MD5 is tried as well, because it names the partial file.
    /// </summary>
    [Theory]
    [InlineData("../outside", null)]
    [InlineData("sub/../../files-outside", null)]
    [InlineData("inside", "../../outside")]
    public void NoNameLeadsOutsideTheDestination(string name, string? md5)
    {
        using var rig = new DownloadRig();

        Assert.Contains("is not a file inside", rig.Finish(rig.Queue(name: name, md5: md5)).Error);
        // Looks through the whole test folder, so a file written anywhere in it would be noticed.
        Assert.Empty(Directory.GetFiles(rig.Folder.Path, "*", SearchOption.AllDirectories));
        // A subfolder within the destination is still allowed.
        AssertInPlace(rig.Finish(rig.Queue(name: "sub/inside")));
    }

    [Fact]
    public void TwoUrlsOfOneNameTakeTurnsWithThePartialFileAndNeverShareItsBytes()
    {
        using var rig = new DownloadRig();
        // Zeros that stop at 5000 of 9000 bytes. If the second download took them over, its
        // content would be wrong.
        rig.Server.On("/old/a.bin", Reply.File(new byte[9000]) with { StallAfter = 5000 });
        var first = rig.Queue("old/a.bin", name: "first");
        rig.App.RunUntil(() => first.DownLoadedLength == 5000);

        var second = rig.Queue("new/a.bin", name: "second");
        rig.App.Frames(5);
        // Both URLs end in a.bin and so share a partial file, although the final names differ. The
        // second already counts as downloading while the first holds that file.
        Assert.Equal((DownloadState.downloading, first.TempFile), (second.State, second.TempFile));
        first.Stop();

        AssertInPlace(rig.Finish(second));
        // Neither request has a Range, so the second download did not go on from the first one's
        // 5000 bytes.
        Assert.Equal([null, null], rig.Ranges);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TwentySecondsOfSilenceEndADownload(bool inBody)
    {
        using var rig = new DownloadRig();
        rig.Server.Always(inBody ? Whole with { StallAfter = 10 } : Reply.Stall);
        var download = rig.Queue();
        // The silence is measured from here, once the ten bytes or the request have arrived.
        rig.App.RunUntil(() => inBody ? download.DownLoadedLength == 10 : rig.Server.Requests.Count == 1);

        // 19.9 seconds must not end the download, and the next frame brings the silence to 20.1
        // seconds.
        rig.App.Advance(19.9, frameSeconds: 0.1);
        Assert.False(download.IsDone);
        rig.App.Frame(0.2);

        Assert.EndsWith("The operation has timed out.", rig.Finish(download).Error);
    }
}
