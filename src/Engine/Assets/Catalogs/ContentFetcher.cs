namespace Engine;

/// <summary>Fetches catalogs and bundles on worker threads, from a web server or from a folder.</summary>
internal sealed class ContentFetcher
{
    private const int ParallelDownloads = 6;

    private readonly WebTransport _transport = World.Current.Service<WebTransport>();

    /// <exception cref="AssetException">It is neither a file's path nor an address that <see cref="UpdateSite.IsAllowed"/>.</exception>
    public static Uri Allowed(string url) => UpdateSite.IsAllowed(url) || Path.IsPathFullyQualified(url) || url.StartsWith("file:///", StringComparison.Ordinal)
        ? new Uri(url)
        : throw new AssetException($"Content is not fetched from \"{url}\": {UpdateSite.Rule}.");

    public async Task<byte[]> GetCatalogAsync(Uri url)
    {
        var download = new CatalogDownload();
        await Fetch(url, download);
        return download.Bytes;
    }

    /// <summary>After a failure no further bundle is begun, but those under way are finished, so that every attempt gains ground.</summary>
    public Task DownloadAsync(IReadOnlyList<(CatalogBundle Bundle, Uri Url)> bundles, BundleCache cache, DownloadMeter meter) => Task.Run(() =>
    {
        var jobs = bundles.Select(job => (job.Bundle, job.Url, ToCome: cache.BytesToCome(job.Bundle))).ToList();
        meter.Expect(jobs.Sum(job => job.ToCome));
        return Parallel.ForEachAsync(jobs, new ParallelOptions { MaxDegreeOfParallelism = ParallelDownloads }, async (job, _) =>
        {
            // Only new ground is counted, so progress never runs backwards when a server makes a download start over.
            long counted = job.Bundle.Length - job.ToCome;
            await Download(job.Bundle, job.Url, cache, length =>
            {
                meter.Count(Math.Max(0, length - counted));
                counted = Math.Max(counted, length);
            });
        });
    });

    private static void Copy(string path, DownloadHandler download)
    {
        download.Begin(new HttpResponseMessage());
        download.Receive(File.ReadAllBytes(path));
        download.Complete();
    }

    private async Task Download(CatalogBundle bundle, Uri url, BundleCache cache, Action<long> report)
    {
        var turn = cache.TurnFor(bundle);
        await turn.WaitAsync();
        try
        {
            if (!cache.Holds(bundle))
            {
                using var download = new BundleFileDownload(bundle, cache, report);
                await Fetch(url, download);
            }

            report(bundle.Length);
        }
        finally
        {
            turn.Release();
        }
    }

    private async Task Fetch(Uri url, DownloadHandler download)
    {
        if (url.IsFile)
        {
            Copy(url.LocalPath, download);
            return;
        }

        using var request = WebRequest.Get(url.AbsoluteUri, download);
        if (await _transport.Exchange(request, CancellationToken.None) is { Error: { } reason })
            throw new AssetException($"The download of {url.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped)} failed: {reason}");
    }
}
