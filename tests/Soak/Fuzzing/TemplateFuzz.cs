using System.Reflection;
using Engine;
using TestSupport;

namespace Soak;

/// <summary>Damaged copies of the player's and the lobby's templates, scenes and data assets: each is read, built and copied.</summary>
internal static class TemplateFuzz
{
    /// <summary>The longer files are tables of texts and numbers, which would take most of the time and add nothing.</summary>
    private const int LongestSample = 8000;

    public static void Run(TrialRun run)
    {
        using var app = new TestApp();

        // A data asset checks its own entries once it is enabled, and its complaint is logged under its name.
        string building = "";
        var log = new SoakLog(entry => entry.Context == building && !entry.Message.StartsWith(nameof(NullReferenceException)));
        var types = app.World.Service<TemplateTypes>();
        types.Add(Assembly.LoadFrom(LobbySite.Module));
        app.AddAssetFolder(LobbySite.Content);

        var samples = (
            from folder in (string[])[app.World.Options.ContentDirectory, LobbySite.Content]
            from address in AssetLocator.AddressesIn(folder).Where(TemplateFile.Handles).Order(StringComparer.Ordinal)
            let bytes = File.ReadAllBytes(Path.Combine(folder, address))
            where bytes.Length <= LongestSample
            select (Address: address, Bytes: bytes)).ToList();
        var mutator = new JsonMutator(samples.Select(sample => sample.Bytes));
        run.Report($"{samples.Count} sound files");

        // Loaded beforehand, so that no input is charged with the pictures that it names.
        foreach (var sound in samples)
            BuiltIn.LoadAt<EngineObject>(sound.Address);

        var sample = samples[0];
        bool NamesTheFile(Exception error) => error is TemplateException && error.Message.Contains(sample.Address);
        new Fuzzer(run) { IsRefusal = NamesTheFile, MostMegabytesEach = 32 }.Run(
            () => mutator.Mutate((sample = run.Random.Pick(samples)).Bytes, run.Random),
            bytes =>
            {
                building = Path.GetFileNameWithoutExtension(sample.Address);
                var built = TemplateFile.Parse(sample.Address, bytes, types).Build(Resolve);
                if (built is Entity template)
                    CheckCopy(template);
                built.DestroyNow();
                log.ThrowIfFailed();
            });
        TrialFailure.Unless(!Scenes.AllRoots().Any(), "Entities were left in the scene.");
    }

    private static void CheckCopy(Entity template)
    {
        // Under an inactive parent, since the components of the shell expect a running shell when they wake.
        var shelf = new Entity("Shelf");
        shelf.SetActive(false);
        var copy = template.Instantiate(shelf.Transform);
        TrialFailure.Unless(SizeOf(copy.Transform) == SizeOf(template.Transform), "The copy differs from the template.");
        shelf.DestroyNow();
    }

    private static int SizeOf(Transform tree) => 1 + tree.Children.ToArray().Sum(SizeOf);

    private static EngineObject? Resolve(AssetDependency dependency)
    {
        try
        {
            return dependency.Type == typeof(Sprite)
                ? BuiltIn.LoadAt<Sprite>(dependency.Address)
                : BuiltIn.LoadAt<EngineObject>(dependency.Address);
        }
        catch (AssetException)
        {
            return null;
        }
    }
}
