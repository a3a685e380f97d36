/*
 * Checks that a download cut short joins its partial file only to the same version of the remote
 * file. A test lets a first attempt end part way, puts a changed or unchanged file behind the URL,
 * and queues the download again. The downloader keeps the first reply's validator, an ETag or a
 * date, beside the partial file and names it in If-Range where it is strong enough. The recorded
 * Range and If-Range headers show what was asked, and the finished file shows what was made of the
 * answer.
 */
using System.Security.Cryptography;
using TestSupport;
using Zorvo.DownLoad;
using static Net.Tests.Downloads.DownloadRig;

namespace Net.Tests.Downloads;

/// <summary>The file behind a URL changes between two attempts: the second one must bring the new file whole, never a join.</summary>
public sealed class ChangedFileTests
{
    /// <summary>
    /// A third of the 300,000 bytes of Content, so the resume asks for "bytes=100000-".
    /// </summary>
    private const int Begun = 100_000;

    /// <summary>
    /// The new file is as long as the old one, longer or shorter. With -250,000 it has 50,000
    /// bytes, so the resume's start at 100,000 lies past its end.
    /// </summary>
    [Theory]
    [InlineData(0, false, Validator.ETag)]
    [InlineData(0, true, Validator.ETag)]
    [InlineData(100_000, false, Validator.ETag)]
    [InlineData(-100_000, false, Validator.ETag)]
    [InlineData(-100_000, true, Validator.ETag)]
    [InlineData(-250_000, false, Validator.ETag)]
    [InlineData(0, false, Validator.LastModified)]
    [InlineData(100_000, true, Validator.LastModified)]
    [InlineData(-100_000, false, Validator.LastModified)]
    public void AResumeOfAChangedFileStartsAgainWithTheNewOne(int lengthChange, bool withMd5, Validator validator)
    {
        using var rig = new DownloadRig();
        // Another seed than Content's, so a join of old and new bytes cannot pass the comparison.
        byte[] changed = new Random(2).Bytes(Content.Length + lengthChange);
        var first = Whole with { CutAfter = Begun, Validator = validator };
        // The cut reply answers the first request, and the changed file answers those after it.
        rig.Server.Once(first);
        rig.Server.Always(Reply.File(changed) with { Validator = validator });

        var download = rig.Finish(rig.Queue(md5: withMd5 ? Convert.ToHexStringLower(MD5.HashData(changed)) : null));
        Assert.Equal((false, Begun), (download.IsCompleteDownLoad, download.DownLoadedLength));
        // The same download object goes back into the queue. Its state must be reset first, and
        // the partial file stays for the resume.
        download.RestState();
        DownLoadManager.Add(download);

        AssertTheNewFileIsInPlace(rig.Finish(download), changed);
        AssertTheResumeNamed(rig, first);
    }

    public static TheoryData<Validator, ResumeServer, bool> Resumes => new(ResumeCase.All);

    /// <summary>The new file has the old one's length, so only its validator tells it apart.</summary>
    [Theory]
    [MemberData(nameof(Resumes))]
    public void AResumeJoinsOnlyTheSameVersionWhateverItsValidatorAndTheServer(Validator kept, ResumeServer server, bool isChanged)
    {
        var resume = new ResumeCase(kept, server, isChanged);
        using var rig = new DownloadRig();
        // Equal lengths mean that neither the size nor the requested range can reveal the change.
        byte[] now = isChanged ? new Random(2).Bytes(Content.Length) : Content;
        var first = Whole with { CutAfter = Begun, Validator = kept };
        rig.Server.Once(first);
        rig.Server.Always(resume.Answer(now));

        var download = rig.Finish(rig.Queue());
        download.RestState();
        DownLoadManager.Add(download);

        AssertTheNewFileIsInPlace(rig.Finish(download), now);
        // The first request has no Range. Which ones follow depends on the validator and on how
        // the server treats it.
        Assert.Equal([null, .. resume.Ranges(Begun)], rig.Ranges);
        // A validator that cannot vouch for identical bytes must not be sent in If-Range, so the
        // header is then missing.
        Assert.Equal(resume.SendsIfRange ? first.ValidatorText : null, rig.Server.Requests[1].Header("If-Range"));
    }

    /// <summary>Also those kept by earlier versions, which wrote a date without the reply's "Date" that tells its strength.</summary>
    [Theory]
    [InlineData("\"0123abcd\"", "bytes=100000-")]
    [InlineData("W/\"0123abcd\"", "bytes=100000-,")]
    [InlineData("Last-Modified: Thu, 01 Jan 1970 00:00:00 GMT\nDate: Thu, 01 Jan 1970 00:00:01 GMT", "bytes=100000-")]
    [InlineData("Last-Modified: Thu, 01 Jan 1970 00:00:00 GMT\nDate: Thu, 01 Jan 1970 00:00:00 GMT", "")]
    [InlineData("Thu, 01 Jan 1970 00:00:00 GMT", "")]
    [InlineData("Last-Modified: Thu, 01 Jan 1970 00:00:00 GMT\nDate: never", "")]
    [InlineData("garbage", "")]
    public void AKeptValidatorResumesOnlyWhereItNamesAVersion(string kept, string ranges)
    {
        // Ranges are joined by commas, and a request without Range counts as empty text. So
        // "bytes=100000-," means a resume followed by a fresh start, and "" a fresh start at once.
        // A weak tag is still tried, then given up. A date counts when it lies at least a second
        // before the reply's Date: 00:00:00 against 00:00:01 resumes, while equal times, a missing
        // Date or an unreadable one do not.
        using var rig = new DownloadRig();
        // Planted where the downloader looks for them: the partial file, and its validator under
        // the same name with a suffix.
        rig.Folder.Write("files/tempDownLoad/a.bin.temp", Content[..Begun]);
        rig.Folder.Write("files/tempDownLoad/a.bin.temp.validator", kept);

        AssertInPlace(rig.Finish(rig.Queue()));
        Assert.Equal(ranges, string.Join(',', rig.Ranges));
    }

    [Theory]
    [InlineData(Validator.ETag)]
    [InlineData(Validator.LastModified)]
    public void TheValidatorOutlivesAStopAndARestart(Validator validator)
    {
        using var rig = new DownloadRig();
        byte[] changed = new Random(2).Bytes(Content.Length);
        // The server falls silent after 100,000 bytes instead of closing, so the download is still
        // running when it is disposed.
        var first = Whole with { StallAfter = Begun, Validator = validator };
        rig.Server.Once(first);
        var stopped = rig.Queue();
        rig.App.RunUntil(() => stopped.DownLoadedLength == Begun);
        stopped.Dispose();
        // After this the validator can come only from the disk. The server stays, so its list
        // still holds the first request.
        rig.Restart();
        rig.Server.Always(Reply.File(changed) with { Validator = validator });

        AssertTheNewFileIsInPlace(rig.Finish(rig.Queue()), changed);
        AssertTheResumeNamed(rig, first);
    }

    [Fact]
    public void NginxSendsAllOfAFileThatChangedBetweenTwoAttempts()
    {
        using var rig = new DownloadRig();
        string file = rig.Folder.Write("site/a.bin", Content);
        using var nginx = new Nginx(rig.Folder.PathOf("site"));
        // The count covers nginx's raw reply with its headers, so the first attempt gets somewhat
        // less than 100,000 bytes of the file. The later limit of 1,048,576 lets the whole reply
        // through.
        rig.Server.Always(request => Reply.Raw(_ => Relay(request, nginx, rig.Server.Requests.Count == 1 ? Begun : 1 << 20)));
        var download = rig.Finish(rig.Queue());

        // Its tag is made of the time and the length, so the new file must not have both the same.
        byte[] changed = new Random(2).Bytes(Content.Length);
        File.WriteAllBytes(file, changed);
        // Set after the write, which would itself renew the time. The length is the same, so the
        // tag can differ by the time alone.
        File.SetLastWriteTimeUtc(file, File.GetLastWriteTimeUtc(file).AddHours(1));
        download.RestState();
        DownLoadManager.Add(download);

        AssertTheNewFileIsInPlace(rig.Finish(download), changed);
        // Two requests mean that the whole new file came as the answer to the resume, without a
        // third one to start again.
        Assert.Equal(2, rig.Server.Requests.Count);
        // The exact start depends on the size of nginx's headers, so any number is accepted.
        Assert.Matches(@"^bytes=\d+-$", rig.Ranges.ElementAt(1));
        // An opening quote marks a strong tag. A weak one would begin with W/.
        Assert.StartsWith("\"", rig.Server.Requests[1].Header("If-Range"));
    }

    [Fact]
    public void AnUnchangedFileIsResumedAndAFileWithoutValidatorResumesAsBefore()
    {
        using var rig = new DownloadRig();
        var cut = Whole with { CutAfter = Begun };
        // The first two replies bring the file to 100,000 and then 200,000 bytes. The third has no
        // validator, so the download starts over with it and is cut at 100,000 again, which is
        // where the fourth request begins.
        rig.Server.Once(cut, cut, cut with { Validator = Validator.None });
        var download = rig.Queue();
        for (int attempt = 0; attempt < 3; attempt++)
        {
            rig.Finish(download).RestState();
            DownLoadManager.Add(download);
        }

        AssertInPlace(rig.Finish(download));
        Assert.Equal([null, "bytes=100000-", "bytes=200000-", "bytes=100000-"], rig.Ranges);
        var conditions = rig.Server.Requests.Select(request => request.Header("If-Range"));
        // The partial file from the third reply has no validator, so the last resume goes out
        // without a condition.
        Assert.Equal([null, Whole.ValidatorText, Whole.ValidatorText, null], conditions);
        Assert.Empty(Directory.GetFiles(download.TempPath));
    }

    private static void AssertTheNewFileIsInPlace(DownLoader download, byte[] changed)
    {
        Assert.Equal((null, true, changed.Length), (download.Error, download.IsCompleteDownLoad, download.DownLoadedLength));
        Assert.True(File.ReadAllBytes(download.CompleteFile).AsSpan().SequenceEqual(changed));
        // The partial file and its validator must both be gone.
        Assert.Empty(Directory.GetFiles(download.TempPath));
    }

    /// <summary>
    /// Asserts exactly two requests, the second naming both the byte to go on from and the version
    /// it belongs to.
    /// </summary>
    private static void AssertTheResumeNamed(DownloadRig rig, Reply first)
    {
        Assert.Equal([null, $"bytes={Begun}-"], rig.Ranges);
        Assert.Equal([null, first.ValidatorText], rig.Server.Requests.Select(request => request.Header("If-Range")));
    }
}
