/*
 * Checks that catalogs and bundles are read correctly when sound and refused with
 * InvalidDataException when not. OpenSigned signs the bytes it is given with the test's own key,
 * so bad input gets past the signature and reaches the parser. The mangling tests damage sound
 * data at random through Mangled, and Tolerate accepts a normal result or that one exception.
 */
using System.Security.Cryptography;
using System.Text;
using CsCheck;
using TestSupport;

namespace Engine.Tests.Assets;

public sealed class ContentFormatTests : IDisposable
{
    /// <summary>
    /// Has the form of a SHA-256 hash in hex, 64 digits, so that a test can spoil one part of an
    /// entry and leave the rest valid.
    /// </summary>
    private static readonly string s_hash = new('a', 64);

    private static readonly AssetFile[] s_files =
    [
        new("UI/Card.prefab", """{ "Image": { "Sprite": "./face.png" } }"""u8.ToArray(), null),
        new("UI/face.png", TestImage.Png(4, 4, (_, _) => Color32.White), """{ "border": [1, 1, 1, 1] }"""u8.ToArray()),
    ];

    private readonly ECDsa _key = ECDsa.Create(ECCurve.NamedCurves.nistP256);

    public void Dispose() => _key.Dispose();

    [Fact]
    public void ABundleInMemoryServesItsAssetsUntilItIsDestroyed()
    {
        using var app = new TestApp();
        var bundle = Bundle.Read(BundleIndex.Pack(s_files));

        var sprite = bundle.Load<Entity>("UI/Card.prefab")!.Get<Image>()!.Sprite!;

        Assert.Equal(s_files.Select(file => file.Address), bundle.Addresses);
        Assert.Equal(new Edges(1, 1, 1, 1), sprite.Border);
        Assert.Null(bundle.Load<Sprite>("UI/none.png"));
        bundle.DestroyNow();
        app.Frame();
        Assert.False(sprite.Exists());
    }

    /// <summary>
    /// A null hash stands for the valid one, so a case spoils either the hash or the length. In the
    /// JSON, the space after the empty assets object matters: two closing braces in a row would
    /// count as the end of an interpolation.
    /// </summary>
    [Theory]
    [InlineData("../../../../../../../../../../../../../../../../../../etc/passwd", "1")]
    [InlineData("/etc/passwd", "1")]
    [InlineData(null, "-1")]
    [InlineData(null, "1e99")]
    [InlineData(null, "null")]
    public void EvenASignedCatalogCannotNameAPathOrAnImpossibleLength(string? hash, string length) => Assert.Throws<InvalidDataException>(
        () => OpenSigned(Encoding.UTF8.GetBytes($$"""{"bundles":[{"sha256":"{{hash ?? s_hash}}","length":{{length}},"assets":{} }]}""")));

    /// <summary>
    /// A null result means refusal. The number must be written in plain digits: 5.0, 5e0 and -0 are
    /// refused although their values are whole, and so is a number too large for a long.
    /// </summary>
    [Theory]
    [InlineData("0", 0L)]
    [InlineData("9007199254740991", Catalog.MaxNumber)]
    [InlineData("-1", null)]
    [InlineData("9007199254740992", null)]
    [InlineData("9223372036854775807", null)]
    [InlineData("99999999999999999999", null)]
    [InlineData("1.5", null)]
    [InlineData("5.0", null)]
    [InlineData("5e0", null)]
    [InlineData("-0", null)]
    [InlineData("\"5\"", null)]
    [InlineData("null", null)]
    [InlineData("true", null)]
    public void ACatalogNumberIsAWholeNumberUpToTwoToTheFiftyThirdLessOneOrTheCatalogIsMalformed(string number, long? read)
    {
        byte[] list = Encoding.UTF8.GetBytes($$"""{"number":{{number}},"bundles":[]}""");
        if (read is { } expected)
        {
            Assert.Equal(expected, OpenSigned(list).Number);
            return;
        }

        var refusal = Assert.Throws<InvalidDataException>(() => OpenSigned(list));
        Assert.Contains($"its number {number} is not a whole number from 0 to 9007199254740991", refusal.Message);
    }

    [Theory]
    [InlineData(-1L)]
    [InlineData(Catalog.MaxNumber + 1)]
    public void NoCatalogIsSignedWithANumberOutsideTheRange(long number) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Catalog.Sign([], _key, number));

    [Fact]
    public void AMangledListIsReadOrRefusedAndNothingElse()
    {
        // The first 64 bytes are the P-256 signature, two numbers of 32 bytes. Only the list
        // behind them is mangled, and OpenSigned signs it afresh.
        byte[] list = Catalog.Sign([new CatalogBundle(s_hash, 9, [new("a/b.png", ["c"]), new("c", [])])], _key).File[64..];
        Assert.Equal(["c"], OpenSigned(list).Bundles[0].Assets[0].Dependencies);

        // One thread, because the samples share _key and an ECDsa object is not promised to be
        // thread-safe.
        Mangled(list).Sample(bytes => Tolerate(() => OpenSigned(bytes)), iter: 1000, threads: 1);
    }

    [Fact]
    public void AMangledBundleIsReadOrRefusedAndNothingElse() => Mangled(BundleIndex.Pack(s_files)).Sample(
        bytes => Tolerate(() =>
        {
            using var stream = new MemoryStream(bytes);
            var index = BundleIndex.Read(stream);
            // However the index is damaged, its entries may not add up to more bytes than the file
            // holds. A failure here is no InvalidDataException, so Tolerate reports it.
            Assert.True(index.Addresses.Sum(address => index.Extract(stream, address).Bytes.Length) < bytes.Length);
        }),
        iter: 5000);

    /// <summary>Up to four bytes replaced, then now and again the end cut off.</summary>
    private static Gen<byte[]> Mangled(byte[] sound)
    {
        var place = Gen.Int[0, sound.Length - 1];
        // About half the replacements are copied from elsewhere in the data, which yields
        // misplaced quotes, braces or digits more often than random bytes would.
        var value = Gen.OneOf(Gen.Byte, place.Select(index => sound[index]));
        // The length is drawn from up to five times the real one, so about one sample in five is
        // cut. For 100 bytes, a draw of 30 keeps 30 and a draw of 400 keeps them all.
        return Gen.Select(Gen.Select(place, value).Array[1, 4], Gen.Int[0, 5 * sound.Length], (changes, length) =>
        {
            byte[] bytes = [.. sound];
            foreach (var (index, replacement) in changes)
                bytes[index] = replacement;
            return bytes[..Math.Min(length, bytes.Length)];
        });
    }

    private static void Tolerate(Action read) => Assert.True(Record.Exception(read) is null or InvalidDataException);

    private Catalog OpenSigned(byte[] list) =>
        Catalog.Open([.. _key.SignData(list, HashAlgorithmName.SHA256), .. list], _key.ExportSubjectPublicKeyInfoPem());
}
