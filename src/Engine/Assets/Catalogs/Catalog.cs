using System.Security.Cryptography;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The list of downloadable bundles. Its file is a 64-byte ECDSA P-256 signature followed by the JSON that it signs:
/// <c>{ "number", "bundles": [ { "sha256", "length", "assets": { address: [ dependency, ... ] } } ] }</c>.
/// A reader takes no notice of members that it does not know.
/// </summary>
public sealed class Catalog
{
    public const string FileName = "catalog";

    /// <summary>Beside a saved catalog: the highest <see cref="Number"/> that the player has verified from where it comes.</summary>
    public const string NumberFileName = "catalog.number";

    /// <summary>
    /// The highest <see cref="Number"/>: the largest whole number that every JSON reader holds exactly, since a number above it may
    /// read as its neighbour and so compare wrongly.
    /// </summary>
    public const long MaxNumber = (1L << 53) - 1;

    /// <summary>A catalog's length is not known beforehand, so this is where its download is broken off.</summary>
    public const int MaxFileLength = 16 << 20;

    private const int SignatureLength = 64;
    private const int MaxAddressLength = 1024;

    private Catalog(byte[] file)
    {
        File = file;
        Hash = CatalogBundle.HashOf(file.AsSpan(SignatureLength));
        (Number, Bundles) = Parse(file.AsMemory(SignatureLength));
    }

    /// <summary>The same for the same list, although each signing gives another signature.</summary>
    public string Hash { get; }

    /// <summary>
    /// Raised at every publish, so that a player can tell an older catalog from a newer one. A catalog published before there were
    /// numbers has none, and counts as 0. It is a whole number from 0 to <see cref="MaxNumber"/>; any other makes the catalog malformed.
    /// </summary>
    public long Number { get; }

    public IReadOnlyList<CatalogBundle> Bundles { get; }

    public byte[] File { get; }

    /// <exception cref="ArgumentOutOfRangeException">The number is below 0 or above <see cref="MaxNumber"/>.</exception>
    public static Catalog Sign(IEnumerable<CatalogBundle> bundles, ECDsa privateKey, long number = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(number);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, MaxNumber);
        byte[] list = Write(bundles, number);
        return new Catalog([.. privateKey.SignData(list, HashAlgorithmName.SHA256), .. list]);
    }

    /// <summary>Verifies a catalog's file, and only then reads it. May run on any thread.</summary>
    /// <param name="publicKey">As PEM text.</param>
    /// <exception cref="InvalidDataException">The file is damaged or was signed with another key.</exception>
    public static Catalog Open(byte[] file, string? publicKey)
    {
        using var key = ECDsa.Create();
        key.ImportFromPem(publicKey ?? throw new InvalidDataException("The player holds no key to verify a catalog with."));
        return file.Length > SignatureLength
            && key.VerifyData(file.AsSpan(SignatureLength), file.AsSpan(0, SignatureLength), HashAlgorithmName.SHA256)
            ? new Catalog(file)
            : throw new InvalidDataException("The catalog's signature is wrong: it is damaged, or was signed with another key.");
    }

    private static byte[] Write(IEnumerable<CatalogBundle> bundles, long number) => JsonSerializer.SerializeToUtf8Bytes(
        new
        {
            number,
            bundles = bundles.Select(bundle => new
            {
                sha256 = bundle.Hash,
                length = bundle.Length,
                assets = bundle.Assets.ToDictionary(asset => asset.Address, asset => asset.Dependencies),
            }),
        });

    private static (long Number, List<CatalogBundle> Bundles) Parse(ReadOnlyMemory<byte> list)
    {
        try
        {
            using var json = JsonDocument.Parse(list);
            long number = json.RootElement.TryGetProperty("number", out var given) ? NumberOf(given) : 0;
            var bundles = json.RootElement.GetProperty("bundles").EnumerateArray().Select(ParseBundle).ToList();
            HashSet<string> hashes = [], addresses = [];
            return bundles.All(bundle => hashes.Add(bundle.Hash) && bundle.Assets.All(asset => addresses.Add(asset.Address)))
                ? (number, bundles)
                : throw new InvalidDataException("The catalog lists a bundle or an address twice.");
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            throw new InvalidDataException($"The catalog is malformed: {error.Message}", error);
        }
    }

    /// <summary>Only a whole number written as such: "5.0", "5e0" and "\"5\"" are refused as well as -1 and 2^53.</summary>
    private static long NumberOf(JsonElement given) =>
        given.ValueKind == JsonValueKind.Number && given.TryGetInt64(out long number) && number is >= 0 and <= MaxNumber
            && given.GetRawText().All(char.IsAsciiDigit)
            ? number
            : throw new InvalidDataException(
                $"The catalog is malformed: its number {given.GetRawText()} is not a whole number from 0 to {MaxNumber}.");

    private static CatalogBundle ParseBundle(JsonElement bundle) => new(
        bundle.GetProperty("sha256").GetString() ?? "",
        bundle.GetProperty("length").GetInt32(),
        [.. bundle.GetProperty("assets").EnumerateObject().Select(ParseAsset)]);

    private static CatalogAsset ParseAsset(JsonProperty asset) =>
        new(Address(asset.Name), [.. asset.Value.EnumerateArray().Select(dependency => Address(dependency.GetString()))]);

    private static string Address(string? text) => text is { Length: > 0 and <= MaxAddressLength }
        ? text
        : throw new InvalidDataException($"An address of the catalog is empty or longer than {MaxAddressLength} characters.");
}
