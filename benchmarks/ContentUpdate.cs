/*
 * Publishes a generated site once, serves it with nginx and then times two ways of fetching its
 * bundles. Ours drives the asset system through the test app, while the reference runs Copy for
 * each bundle of the same catalog. Tidy empties the cache folder, so that a later round finds no
 * bundles there and has to download again.
 */
using System.Security.Cryptography;
using Engine;
using TestSupport;

namespace Benchmarks;

/// <summary>
/// A whole update of 200 bundles of 1 MB from nginx (catalog, size, download), against six parallel HttpClient copies to disk with
/// SHA-256 and a flush.
/// </summary>
[Benchmark("content-update", MaxRatio = 1.25, Steady = false)]
internal sealed class ContentUpdate : Benchmark
{
    private const int Bundles = 200;
    private const int BundleBytes = 1 << 20;

    private readonly TestSite _site = new();
    private readonly HttpClient _client = new(new SocketsHttpHandler { UseProxy = false });
    private readonly Nginx _server;
    private readonly TestApp _app;

    public ContentUpdate()
    {
        for (int i = 0; i < Bundles; i++)
            _site.Add($"Bulk/{i}/data.bytes", RandomNumberGenerator.GetBytes(BundleBytes));
        _server = new Nginx(_site.Publish().Folder);

        // The harness's world does not trust this site's key.
        App.World.Dispose();
        _app = new TestApp(options => _site.Options(options) with { UpdateUrl = _server.Url });
        // Copy opens files in this folder and Tidy lists it, and both would throw if it did not
        // exist.
        Directory.CreateDirectory(_site.CacheFolder);
    }

    public override int Rounds => 15;

    /// <summary>
    /// The copies run on pool threads while the calling thread blocks until the last is done.
    /// </summary>
    public override Action Reference => () => Task.Run(CopyAll).Wait();

    public override void Ours()
    {
        _app.Await(AssetSystem.UpdateCatalogs());
        var size = AssetSystem.GetDownloadSizeAsync("Bulk");
        _app.Await(size);
        AssetSystem.Release(size);
        var download = AssetSystem.DownloadDependenciesAsync("Bulk", autoReleaseHandle: true);
        _app.Await(download);
        // The full amount is 200 * 1,048,576 = 209,715,200 bytes. Fewer means that some bundles
        // were not fetched, and the round would measure too little work.
        if (!download.Succeeded || download.DownloadStatus.DownloadedBytes < (long)Bundles * BundleBytes)
            throw new InvalidOperationException("The update did not download every bundle.", download.Error);
    }

    /// <summary>
    /// Deletes the files but keeps the folder, which only the constructor creates.
    /// </summary>
    public override void Tidy() => Array.ForEach(Directory.GetFiles(_site.CacheFolder), File.Delete);

    public override void Dispose()
    {
        _app.Dispose();
        _server.Dispose();
        _client.Dispose();
        _site.Dispose();
    }

    private Task CopyAll() => Parallel.ForEachAsync(_site.Catalog.Bundles, new ParallelOptions { MaxDegreeOfParallelism = 6 }, Copy);

    private async ValueTask Copy(CatalogBundle bundle, CancellationToken stop)
    {
        using var body = await _client.GetStreamAsync($"{_server.Url}/{AssetSystem.BuildPath}/{bundle.FileName}", stop);
        // Stored under its hash, not its file name. Buffer size 0 turns off FileStream's own
        // buffering, as the loop already writes in blocks of up to 80 KiB.
        using var file = new FileStream(Path.Combine(_site.CacheFolder, bundle.Hash), FileMode.Create, FileAccess.Write, FileShare.None, 0);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        byte[] buffer = new byte[80 * 1024];
        // A read may return less than the buffer holds, so only count bytes are hashed and
        // written; 0 marks the end of the body. A 1 MiB bundle takes at least 13 reads.
        while (await body.ReadAsync(buffer, stop) is > 0 and var count)
        {
            hash.AppendData(buffer, 0, count);
            file.Write(buffer, 0, count);
        }

        // Waits until the system has put the data on the disk, so the measured time includes that.
        file.Flush(flushToDisk: true);
        if (Convert.ToHexStringLower(hash.GetHashAndReset()) != bundle.Hash)
            throw new InvalidDataException($"{bundle.FileName} arrived damaged.");
    }
}
