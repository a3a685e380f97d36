/*
 * Starts the real backend as a process on a temporary site folder and asks it over HTTP. One test
 * checks which files can be reached, the other that a partial download goes on only while the file
 * is the same version. The clients ignore any system proxy, so requests go straight to the
 * backend.
 */
using System.Net;
using System.Net.Http.Headers;
using TestSupport;

namespace Net.Tests.Servers;

public sealed class BackendTests
{
    [Fact]
    public async Task ServesTheSiteAndNothingBesideIt()
    {
        using var folder = new TempFolder();
        folder.Write("site/Local_Debug/Version.maggic", "1.2.3");
        // The file exists next to the site folder, so a 404 for it means that the path was refused
        // and not that nothing was there.
        folder.Write("secret", "key");
        using var backend = new BackendProcess(folder.PathOf("site"));
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });

        Assert.Equal("1.2.3", await client.GetStringAsync($"{backend.Url}/Local_Debug/Version.maggic"));
        Assert.StartsWith("{", await client.GetStringAsync($"{backend.Url}/services.json"));
        // The slash is escaped because the client would resolve a plain "../" itself and the
        // server would never see it.
        Assert.Equal(HttpStatusCode.NotFound, (await client.GetAsync($"{backend.Url}/..%2fsecret")).StatusCode);
    }

    [Theory]
    [InlineData("site")]
    [InlineData("files")]
    public async Task ServesARangeOnlyOfTheVersionThatIfRangeNames(string kind)
    {
        using var folder = new TempFolder();
        folder.Write("site/bundle.bin", new byte[4096]);
        using var backend = new BackendProcess(folder.PathOf("site"));
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        string url = kind == "site" ? $"{backend.Url}/bundle.bin" : $"{backend.AddressOf("files")}/voices.pack";
        // Only the headers are needed here, so the call returns without waiting for the body.
        using var whole = await client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead);
        var tag = whole.Headers.ETag!;

        // HTTP allows only a strong tag in If-Range, so a weak one could never lead to a partial
        // reply.
        Assert.False(tag.IsWeak);
        Assert.Equal(HttpStatusCode.PartialContent, await RangeIf(new RangeConditionHeaderValue(tag)));
        // With a tag that does not match, the range is ignored and the whole file comes with 200,
        // so a client cannot join pieces of two versions.
        Assert.Equal(HttpStatusCode.OK, await RangeIf(new RangeConditionHeaderValue("\"other\"")));

        async Task<HttpStatusCode> RangeIf(RangeConditionHeaderValue validator)
        {
            var request = new HttpRequestMessage(HttpMethod.Get, url);
            (request.Headers.Range, request.Headers.IfRange) = (new RangeHeaderValue(100, 199), validator);
            using var reply = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
            return reply.StatusCode;
        }
    }
}
