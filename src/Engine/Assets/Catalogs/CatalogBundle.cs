using System.Security.Cryptography;

namespace Engine;

/// <summary>A bundle as a catalog lists it. Its file is named after its SHA-256, so no name in a catalog is ever used as a path.</summary>
public sealed class CatalogBundle
{
    public const string Extension = ".bundle";

    /// <exception cref="InvalidDataException">The hash is no SHA-256 in lower-case hex, or the length is not positive.</exception>
    public CatalogBundle(string hash, int length, IReadOnlyList<CatalogAsset> assets)
    {
        if (hash.Length != 2 * SHA256.HashSizeInBytes || !hash.All(char.IsAsciiHexDigitLower) || length <= 0)
            throw new InvalidDataException("A bundle of the catalog has no valid hash and length.");

        Hash = hash;
        Length = length;
        Assets = assets;
    }

    public string Hash { get; }

    public int Length { get; }

    public IReadOnlyList<CatalogAsset> Assets { get; }

    public string FileName => Hash + Extension;

    public static string HashOf(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));
}
