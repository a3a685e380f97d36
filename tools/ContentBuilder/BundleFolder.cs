using System.Security.Cryptography;
using Engine;

namespace ContentBuilder;

/// <summary>Writes a catalog with its bundles, in an order that keeps a folder that is being served whole.</summary>
public static class BundleFolder
{
    /// <summary>
    /// Touches only what changed. A site keeps the bundles of its previous catalog too, for the players that are half-way through
    /// an update to it; every other bundle is deleted.
    /// </summary>
    /// <param name="number">
    /// The catalog's number. By default each publish that changes the folder's catalog raises it: to one more than the catalog there,
    /// or to the time of the build in seconds since 1970 where that is higher, so that a build into an empty folder comes later too.
    /// </param>
    /// <exception cref="BuildException">The number given, or the one that would follow the folder's, is outside the catalog's range.</exception>
    /// <param name="keepPrevious">False for a folder that no player downloads from, such as the one inside a player.</param>
    public static Catalog Write(string folder, IReadOnlyList<PackedBundle> bundles, ECDsa key, long? number = null, bool keepPrevious = true)
    {
        if (number is < 0 or > Catalog.MaxNumber)
            throw new BuildException($"The catalog's number {number} is not a whole number from 0 to {Catalog.MaxNumber}.");

        // The number is settled before anything is written, so that a refused one leaves the folder as it was.
        var entries = bundles.Select(bundle => bundle.Entry).ToList();
        string catalogPath = Path.Combine(folder, Catalog.FileName);
        var previous = CatalogAt(catalogPath, key);
        var catalog = Catalog.Sign(entries, key, number ?? previous?.Number ?? 0);
        bool republished = previous is not null && catalog.Hash == previous.Hash;
        if (republished)
            catalog = previous!;
        else if (number is null)
            catalog = Catalog.Sign(entries, key, NumberAfter(previous, catalogPath));

        foreach (var bundle in bundles)
            OutputFile.Write(Path.Combine(folder, bundle.Entry.FileName), bundle.Bytes);

        // The same publish again leaves its file as it was.
        if (!republished)
            DurableFile.Write(catalogPath, catalog.File);

        var kept = keepPrevious && previous is not null ? catalog.Bundles.Concat(previous.Bundles) : catalog.Bundles;
        var listed = kept.Select(bundle => Path.Combine(folder, bundle.FileName));
        foreach (string stale in Directory.GetFiles(folder, $"*{CatalogBundle.Extension}").Except(listed))
            File.Delete(stale);
        return catalog;
    }

    private static long NumberAfter(Catalog? previous, string path)
    {
        long next = previous is null ? 0
            : previous.Number < Catalog.MaxNumber ? previous.Number + 1
            : throw new BuildException($"{path}: its number {previous.Number} cannot be raised.");
        return Math.Max(next, TimeProvider.System.GetUtcNow().ToUnixTimeSeconds());
    }

    /// <summary>Null where there is none, or none that this key signed.</summary>
    private static Catalog? CatalogAt(string path, ECDsa key)
    {
        try
        {
            return File.Exists(path) ? Catalog.Open(File.ReadAllBytes(path), key.ExportSubjectPublicKeyInfoPem()) : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
