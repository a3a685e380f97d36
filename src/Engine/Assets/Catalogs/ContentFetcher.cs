namespace Engine;

/// <summary>Fetches catalogs and bundles from a web server or from a folder. Its operations are for worker threads.</summary>
internal sealed class ContentFetcher
{
    private static readonly ParallelOptions s_sixAtOnce = new() { MaxDegreeOfParallelism = 6 };

    private readonly WebTransport _transport = World.Current.Service<WebTransport>();

    /// <exception cref="AssetException">It is neither a local file nor an address that <see cref="UpdateSite.IsAllowed"/>.</exception>
    public static Uri Allowed(string url) =>
        UpdateSite.IsAllowed(url) || Path.IsPathFullyQualified(url) || url.StartsWith("file:///", StringComparison.Ordinal)
            ? new Uri(url)
            : throw new AssetException($"Content is not fetched from \"{url}\": {UpdateSite.Rule}.");

    public async Task<byte[]> GetCatalogAsync(Uri url)
    {
        var download = new CatalogDownload();
        await Fetch(url, download);
        return download.Bytes;
    }

    /// <summary>After a failure no further bundle is begun, but those under way are finished, so that every attempt gains ground.</summary>
    public Task DownloadAsync(IReadOnlyList<BundleOrder> orders, DownloadMeter meter)
    {
        meter.Expect(orders.Sum(order => order.BytesToCome));
        return Parallel.ForEachAsync(orders, s_sixAtOnce, (order, _) => Download(order, meter));
    }

    private async ValueTask Download(BundleOrder order, DownloadMeter meter)
    {
        var (bundle, url, cache) = order;
        long counted = bundle.Length - order.BytesToCome;
        var turn = cache.TurnFor(bundle);
        await turn.WaitAsync();
        try
        {
            if (!cache.Holds(bundle))
            {
                using var download = new BundleFileDownload(bundle, cache, Report);
                await Fetch(url, download);
            }

            Report(bundle.Length);
        }
        finally
        {
            turn.Release();
        }

        // Only new ground is counted, so progress never runs backwards when a server makes a download start over.
        void Report(long length)
        {
            meter.Count(Math.Max(0, length - counted));
            counted = Math.Max(counted, length);
        }
    }

    private async Task Fetch(Uri url, DownloadHandler download)
    {
        if (url.IsFile)
        {
            using var wholeFile = new HttpResponseMessage();
            download.Begin(wholeFile);
            download.Receive(await File.ReadAllBytesAsync(url.LocalPath));
            download.Complete();
            return;
        }

        // The message leaves out the query and the user's name, where a mirror's token would be.
        using var request = WebRequest.Get(url.AbsoluteUri, download);
        if (await _transport.Exchange(request, CancellationToken.None) is { Error: { } reason })
            throw new AssetException($"The download of {url.Scheme}://{url.Authority}{url.AbsolutePath} failed: {reason}");
    }
}
