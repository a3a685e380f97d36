/*
 * Packs files into one block of bytes, then builds the catalog entry from that block, so that the
 * entry's hash and length are those of the packed bytes.
 */
using Engine;

namespace ContentBuilder;

/// <summary>A bundle's bytes and its entry for the catalog.</summary>
public sealed class PackedBundle
{
    public PackedBundle(IReadOnlyList<AssetFile> files, Func<AssetFile, IReadOnlyList<string>> dependenciesOf)
    {
        Bytes = BundleIndex.Pack(files);
        Entry = new CatalogBundle(
            CatalogBundle.HashOf(Bytes), Bytes.Length, [.. files.Select(file => new CatalogAsset(file.Address, dependenciesOf(file)))]);
    }

    public byte[] Bytes { get; }

    public CatalogBundle Entry { get; }
}
