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
    /// <param name="keepPrevious">False for a folder that no player downloads from, such as the one inside a player.</param>
    public static Catalog Write(string folder, IReadOnlyList<PackedBundle> bundles, ECDsa key, bool keepPrevious = true)
    {
        string catalogPath = Path.Combine(folder, Catalog.FileName);
        var previous = CatalogAt(catalogPath, key);
        foreach (var bundle in bundles)
            OutputFile.Write(Path.Combine(folder, bundle.Entry.FileName), bundle.Bytes);

        var catalog = Catalog.Sign(bundles.Select(bundle => bundle.Entry), key);
        if (previous?.Hash != catalog.Hash)
            DurableFile.Write(catalogPath, catalog.File);

        var listed = catalog.Bundles.Concat(keepPrevious ? previous?.Bundles ?? [] : []).Select(bundle => Path.Combine(folder, bundle.FileName));
        foreach (string stale in Directory.GetFiles(folder, $"*{CatalogBundle.Extension}").Except(listed))
            File.Delete(stale);
        return catalog;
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
