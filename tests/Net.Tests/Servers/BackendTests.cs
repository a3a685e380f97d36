using System.Net;
using TestSupport;

namespace Net.Tests.Servers;

public sealed class BackendTests
{
    [Fact]
    public async Task ServesTheSiteAndNothingBesideIt()
    {
        using var folder = new TempFolder();
        folder.Write("site/Local_Debug/Version.maggic", "1.2.3");
        folder.Write("secret", "key");
        using var backend = new BackendProcess(folder.PathOf("site"));
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });

        Assert.Equal("1.2.3", await client.GetStringAsync($"{backend.Url}/Local_Debug/Version.maggic"));
        Assert.StartsWith("{", await client.GetStringAsync($"{backend.Url}/services.json"));
        Assert.Equal(HttpStatusCode.NotFound, (await client.GetAsync($"{backend.Url}/..%2fsecret")).StatusCode);
    }
}
