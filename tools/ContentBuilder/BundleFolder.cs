using System.Security.Cryptography;
using Engine;

namespace ContentBuilder;

/// <summary>Writes a catalog with its bundles, in an order that keeps a folder that is being served whole.</summary>
public static class BundleFolder
{
    /// <summary>Touches only what changed, and deletes the bundles that are no longer listed.</summary>
    public static Catalog Write(string folder, IReadOnlyList<PackedBundle> bundles, ECDsa key)
    {
        foreach (var bundle in bundles)
            OutputFile.Write(Path.Combine(folder, bundle.Entry.FileName), bundle.Bytes);

        var catalog = Catalog.Sign(bundles.Select(bundle => bundle.Entry), key);
        string catalogPath = Path.Combine(folder, Catalog.FileName);
        if (HashOfCatalogAt(catalogPath, key) != catalog.Hash)
            DurableFile.Write(catalogPath, catalog.File);

        var listed = bundles.Select(bundle => Path.Combine(folder, bundle.Entry.FileName));
        foreach (string stale in Directory.GetFiles(folder, $"*{CatalogBundle.Extension}").Except(listed))
            File.Delete(stale);
        return catalog;
    }

    private static string? HashOfCatalogAt(string path, ECDsa key)
    {
        try
        {
            return File.Exists(path) ? Catalog.Open(File.ReadAllBytes(path), key.ExportSubjectPublicKeyInfoPem()).Hash : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
