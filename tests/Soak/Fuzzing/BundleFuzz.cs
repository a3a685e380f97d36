/*
 * Feeds damaged bundles to the reader and checks that each is either refused cleanly or yields a
 * living asset. Run packs a small set of assets once, and Make then damages either the packed
 * bytes or one file before packing afresh. For each input the fuzzer reads the table, loads one
 * random address, destroys the bundle and checks the log.
 */
using System.Text;
using Engine;
using TestSupport;

namespace Soak;

/// <summary>Damaged bundles, as one that no catalog vouches for may be: the table is read, then one of the assets is loaded.</summary>
internal static class BundleFuzz
{
    public static void Run(TrialRun run)
    {
        using var app = new TestApp();
        var log = new SoakLog(_ => false);
        // The files refer to each other, from the card through the leaf and the material down to
        // the picture, so loading one also reads others that may be damaged.
        AssetFile[] files =
        [
            Text("Card.prefab", """{ "Image": { "Sprite": "./set.sprites#coin" }, "children": [{ "template": "./Leaf.prefab" }] }"""),
            Text("Leaf.prefab", """{ "size": [10, 20], "Image": { "Material": "./grey.material" } }"""),
            Text("set.sprites", """{ "texture": "./face.png", "sprites": { "coin": { "rect": [0, 0, 2, 2] } } }"""),
            Text("grey.material", """{ "shader": "UI/UIGray", "texture": "./face.png", "values": { "_X": 0.5 } }"""),
            new("a/face.png", TestImage.Png(4, 4, (_, _) => Color32.White), """{ "border": [1, 1, 1, 1] }"""u8.ToArray()),
            new("a/click.wav", Wav.Level(0.001f), null),
            Text("note.txt", "A note"),
        ];
        byte[] sound = BundleIndex.Pack(files);

        // A changed length spoils the whole table, so half of the inputs are packed afresh around one damaged file.
        byte[] Make()
        {
            if (run.Random.OneIn(2))
                return run.Random.Mutate(sound);

            var victim = run.Random.Pick(files);
            return BundleIndex.Pack(files.Select(file => file == victim ? Damage(file, run.Random) : file));
        }

        // Only these two exceptions count as a proper refusal of a damaged input.
        new Fuzzer(run) { IsRefusal = error => error is InvalidDataException or AssetException }.Run(Make, bytes =>
        {
            var bundle = Bundle.Read(bytes);
            try
            {
                // The list may be empty after damage, and Pick needs something to choose from. A
                // load that returns null is accepted.
                if (bundle.Addresses.Count > 0 && bundle.Load<EngineObject>(run.Random.Pick([.. bundle.Addresses])) is { } asset)
                    TrialFailure.Unless(asset.Exists(), "A destroyed asset was handed out.");
            }
            finally
            {
                // Runs even when the load has thrown, so that no bundle is left over for the next
                // input. The frame comes before the check so that errors logged during it count
                // too.
                bundle.DestroyNow();
                app.Frame();
                log.ThrowIfFailed();
            }
        });
    }

    private static AssetFile Text(string name, string text) => new($"a/{name}", Encoding.UTF8.GetBytes(text), null);

    /// <summary>
    /// Only a file with settings can have them damaged, and then in half of the cases; otherwise
    /// its bytes are.
    /// </summary>
    private static AssetFile Damage(AssetFile file, Random random) => file.Settings is { } settings && random.OneIn(2)
        ? file with { Settings = random.Mutate(settings) }
        : file with { Bytes = random.Mutate(file.Bytes) };
}
