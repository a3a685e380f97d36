/*
 * Puts the catalog reader through damaged input. A small catalog of two bundles is signed with a
 * fresh key. Each round either mutates the whole signed file and opens it with the public key, or
 * keeps the signature, damages the list behind it and reads the result without verifying. Whatever
 * gets through on either path ends in Check, which demands unique, non-empty addresses and sound
 * bundle entries.
 */
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using Engine;
using TestSupport;

namespace Soak;

/// <summary>Damaged catalogs: the signature must refuse each, and the list behind it must stand one that was signed all the same.</summary>
internal static class CatalogFuzz
{
    private const int SignatureLength = 64;

    /// <summary>Verifying takes many times as long as reading, so most inputs go straight to the reader.</summary>
    private const int RoundsPerVerification = 20;

    public static void Run(TrialRun run)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        string publicKey = key.ExportSubjectPublicKeyInfoPem();
        byte[] signed = Catalog.Sign(
            [
                new(CatalogBundle.HashOf([1]), 9, [new("UI/Card.prefab", ["UI/face.png", "Art/Icons.sprites"]), new("UI/face.png", [])]),
                new(CatalogBundle.HashOf([2]), 70_000, [new("Art/Icons.sprites", ["Art/Icons.png"]), new("Art/Icons.png", [])]),
            ],
            key).File;
        // JsonMutator looks a sample up by array reference, so this very array must go to its
        // constructor and to Mutate; another slice with equal bytes would not be found.
        byte[] list = signed[SignatureLength..];
        var mutator = new JsonMutator([list]);

        // Asked when the input is made and again when it is read; the answers agree because the
        // round stays the same in between.
        bool Verifies() => run.Round % RoundsPerVerification == 0;
        new Fuzzer(run) { IsRefusal = error => error is InvalidDataException }.Run(
            () => Verifies()
                ? run.Random.Mutate(signed)
                : [.. signed.AsSpan(..SignatureLength), .. mutator.Mutate(list, run.Random)],
            file =>
            {
                Check(Verifies() ? Catalog.Open(file, publicKey) : ReadUnverified(file));
                // A mutation may happen to give back the signed bytes, and only then may a
                // verified file open.
                TrialFailure.Unless(!Verifies() || file.SequenceEqual(signed), "A changed catalog passed for signed.");
            });
    }

    private static void Check(Catalog catalog)
    {
        var addresses = catalog.Bundles.SelectMany(bundle => bundle.Assets).Select(asset => asset.Address).ToList();
        TrialFailure.Unless(addresses.Distinct().Count() == addresses.Count && !addresses.Contains(""), "An address is empty or doubled.");
        TrialFailure.Unless(
            catalog.Bundles.All(bundle => bundle is { Length: > 0, Hash.Length: 64 } && bundle.Hash.All(char.IsAsciiHexDigit)),
            "A bundle has no length, or a name that is no hash.");
    }

    [UnsafeAccessor(UnsafeAccessorKind.Constructor)]
    private static extern Catalog ReadUnverified(byte[] file);
}
