/*
 * Runs the HTTP manager and its requests against local servers whose replies each test sets up.
 * Answers come through callbacks while the app runs its frames, so a test must keep the app going
 * with RunUntil, or with Ask, which turns one callback into a result. The server's list of
 * received requests serves both to check what was sent and to tell when a request without an
 * answer has arrived. The certificate test uses a raw TCP server and does the TLS handshake
 * itself.
 */
using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Engine;
using Framework.Http;
using Framework.Logic.Modules;
using Framework.NetWork;
using TestSupport;

namespace Shell.Tests;

public class HttpManagerTests
{
    [Fact]
    public void GetAnswersInTheOrderOfFinishingAndDisposesAfterTheCallback()
    {
        using var app = new TestApp();
        using var server = new FaultServer();
        var http = NewManager();
        // Holds back the reply to the first request until the test completes it, so the later
        // request for a missing page is certain to finish first.
        var slow = new TaskCompletionSource();
        server.On("/slow", Reply.Text("1.2.3\n") with { After = slow.Task });
        var answers = new List<(WebRequest Request, string Text)>();

        http.Get(server.UrlOf("slow"), request => answers.Add((request, request.Text)));
        http.Get(server.UrlOf("missing"), request => answers.Add((request, $"{request.ResponseCode}")));
        // A request without a callback is still sent, which is why the wait below expects three
        // requests but only one answer.
        http.Get(server.UrlOf("missing"), null);
        app.RunUntil(() => answers.Count == 1 && server.Requests.Count == 3);
        slow.SetResult();
        app.RunUntil(() => answers.Count == 2);

        Assert.Equal(["404", "1.2.3\n"], answers.Select(answer => answer.Text));
        Assert.All(answers, answer => Assert.True(answer.Request.IsDisposed));
    }

    [Fact]
    public void AssetsArriveDecodedAndFailuresAsNullOrForASoundNotAtAll()
    {
        using var app = new TestApp();
        using var server = new FaultServer();
        var http = NewManager();
        server.On("/image", Reply.File(TestImage.Png(3, 2, (_, _) => new Color32(9, 8, 7))));
        server.On("/sound", Reply.File(Wav.Level(0.5)));

        // The first four bytes are one pixel: the red, green and blue given above, and an alpha of
        // 255.
        Assert.Equal([9, 8, 7, 255], Ask<Texture?>(app, done => http.GetTexture(server.UrlOf("image"), done))!.Pixels[..4].ToArray());
        Assert.Null(Ask<Texture?>(app, done => http.GetTexture(server.UrlOf("missing"), done)));
        Assert.Null(Ask<Texture?>(app, done => http.GetTexture(server.UrlOf("sound"), done)));
        Assert.Null(Ask<Bundle?>(app, done => http.GetAssetBundle(server.UrlOf("image"), done)));

        http.GetAudioClip(server.UrlOf("missing"), _ => Assert.Fail("There is no such sound."));
        http.GetAudioClip(server.UrlOf("sound"), _ => Assert.Fail("It is of another format."), AudioFormat.OggVorbis);
        // A callback that must not come cannot be awaited, so the server's count is used: four
        // requests from the calls to Ask above and two for the sounds. The last Ask then runs
        // further frames.
        app.RunUntil(() => server.Requests.Count == 6);
        Assert.NotNull(Ask<AudioClip>(app, done => http.GetAudioClip(server.UrlOf("sound"), done, AudioFormat.Wav)));
    }

    [Fact]
    public void UploadsSendTheirBodiesAndADownloadLeavesItsRequestToTheCaller()
    {
        using var app = new TestApp();
        using var server = new FaultServer();
        using var folder = new TempFolder();
        var http = NewManager();
        server.On("/ok", Reply.Text("thanks"));

        Assert.True(Ask<bool>(app, done => http.UploadByPut(server.UrlOf("ok"), [1, 2], done)));
        Assert.False(Ask<bool>(app, done => http.UploadByPut(server.UrlOf("missing"), [], done)));
        // The two bytes of the body, 1 and 2, read as text are the characters U+0001 and U+0002.
        // No content type is sent with them.
        var put = server.Requests[0];
        Assert.Equal(("PUT", null, "\u0001\u0002"), (put.Method, put.Header("Content-Type"), put.Text));

        // The quote and the line break in the field name must be escaped, or they would end the
        // quoted name and start a header of their own. They arrive as %22, %0D and %0A, while the
        // colon and the space stay.
        FormSection[] form = [FormSection.Field("a\"\r\nX: y", "é"), FormSection.File("save", "data"u8.ToArray(), "1.bin")];
        Assert.Equal("thanks", Ask<WebRequest>(app, done => http.Post(server.UrlOf("ok"), form, done)).Text);
        // Index 2 because the two uploads came first. The boundary is read from the header, as the
        // test cannot know it beforehand.
        string boundary = server.Requests[2].Header("Content-Type")!.Split("multipart/form-data; boundary=")[1];
        // Line endings are set to CRLF whatever the source file uses. The empty last line of the
        // literal gives the body its closing line break.
        Assert.Equal(
            $"""
            --{boundary}
            Content-Disposition: form-data; name="a%22%0D%0AX: y"

            é
            --{boundary}
            Content-Disposition: form-data; name="save"; filename="1.bin"
            Content-Type: application/octet-stream

            data
            --{boundary}--

            """.ReplaceLineEndings("\r\n"),
            server.Requests[2].Text);

        // The test does not create the folder "new", so the download has to. Unlike after Get, the
        // request is still undisposed when the callback has returned.
        Assert.False(Ask<WebRequest>(app, done => http.DownloadFile(server.UrlOf("ok"), folder.PathOf("new/file"), done)).IsDisposed);
        Assert.Equal("thanks", File.ReadAllText(folder.PathOf("new/file")));
    }

    [Theory]
    [InlineData("key", true)]
    [InlineData("hash", true)]
    [InlineData("another's", false)]
    [InlineData("no handler", false)]
    public void OnlyAPinnedCertificateIsSpokenTo(string pin, bool accepted)
    {
        using var app = new TestApp();
        using var server = new TcpFaultServer();
        using X509Certificate2 own = NewCertificate(), other = NewCertificate();
        using var request = WebRequest.Get($"https://{server.Host}:{server.Port}/");
        // One match is enough: "key" pins the server's own public key beside the other
        // certificate's hash, and "hash" does the reverse. For "another's" neither matches, and
        // without a handler the self-signed certificate is refused.
        request.Certificates = pin == "no handler" ? null : new MyCertificate(
            NetWorkUsingType.Release,
            [(pin == "key" ? own : other).GetPublicKeyString()],
            [Convert.ToHexStringLower(SHA256.HashData((pin == "hash" ? own : other).RawData))]);

        // Plays the server: handshake, the first five bytes of the request, then an empty reply.
        // When the client refuses the certificate this task fails, so the test waits for
        // IsCompleted, which does not throw, and compares both sides with the expected result.
        var heard = Task.Run(async () =>
        {
            using var secure = new SslStream((await server.Accept()).Stream);
            await secure.AuthenticateAsServerAsync(own);
            await secure.ReadExactlyAsync(new byte[5]);
            await secure.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 0\r\n\r\n"u8.ToArray());
        });
        request.Send();
        app.RunUntil(() => request.IsDone && heard.IsCompleted);

        Assert.Equal((accepted, accepted), (request.Succeeded, heard.IsCompletedSuccessfully));
    }

    private static X509Certificate2 NewCertificate() =>
        new CertificateRequest("CN=localhost", ECDsa.Create(ECCurve.NamedCurves.nistP256), HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));

    private static HttpManager NewManager() => new Entity("Http").Add<HttpManager>();

    /// <summary>
    /// Runs the app until the callback has delivered its value. SetResult throws when called twice,
    /// so a second callback does not pass for a normal answer.
    /// </summary>
    private static T Ask<T>(TestApp app, Action<Action<T>> start)
    {
        var answer = new TaskCompletionSource<T>();
        start(answer.SetResult);
        return app.Await(answer.Task);
    }
}
