using System.Diagnostics;
using System.Text.Json;

namespace TestSupport;

/// <summary>The sample back end in a process of its own, answering by the time the constructor returns.</summary>
public sealed class BackendProcess : IDisposable
{
    private readonly TempFolder? _emptySite;
    private readonly Process _process;

    /// <param name="site">The folder of the update site; by default an empty one.</param>
    /// <param name="port">For coming back at an earlier address; by default a free one.</param>
    /// <param name="ledger">The file that keeps the store's orders; by default there is none.</param>
    public BackendProcess(string? site = null, int port = 0, string? ledger = null)
    {
        site ??= (_emptySite = new TempFolder()).Path;
        string[] keeping = ledger is null ? [] : ["--ledger", ledger];
        var start = new ProcessStartInfo(Repository.Built("Backend", "Backend"), ["--site", site, "--port", $"{port}", .. keeping]);
        start.RedirectStandardOutput = true;
        _process = Process.Start(start)!;
        Url = _process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The back end did not start.");
    }

    /// <summary>The update site's address, without a slash at the end.</summary>
    public string Url { get; }

    /// <summary>The address that the site lists for a service.</summary>
    public string AddressOf(string service)
    {
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var listing = client.Send(new HttpRequestMessage(HttpMethod.Get, $"{Url}/services.json"));
        return JsonSerializer.Deserialize<Dictionary<string, string>>(listing.Content.ReadAsStream())![service];
    }

    /// <summary>Ends the process at once, as a crash would.</summary>
    public void Stop()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        Stop();
        _process.Dispose();
        _emptySite?.Dispose();
    }
}
