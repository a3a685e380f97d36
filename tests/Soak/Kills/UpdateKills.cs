using Engine;
using TestSupport;

namespace Soak;

/// <summary>Kills the player in a first download or an update. The next start must run the site's code, and keep the preferences.</summary>
internal sealed class UpdateKills(TrialRun run, FaultServer server, Installation installation)
{
    private string Cache => Path.Combine(installation.DataFolder, "content", "main");

    public static void Run(TrialRun run)
    {
        using var folder = new TempFolder();
        using var server = new FaultServer();
        using var installation = new Installation(server.Url);
        (string Site, string ReadyLine)[] versions = [(LobbySite.Folder, LobbySite.ReadyLine), BuildOtherVersion(folder)];
        string live = folder.PathOf("live");

        var trial = new UpdateKills(run, server, installation);
        File.WriteAllText(Path.Combine(installation.DataFolder, "preferences.json"), """{ "Lobby.Coins": { "int": 7 } }""");
        foreach (int round in run.Rounds())
        {
            // Going back to the other version is a publish of its content again, under a higher number.
            var (version, readyLine) = versions[round % 2];
            byte[]? previous = round > 0 ? File.ReadAllBytes(Path.Combine(live, AssetSystem.BuildPath, Catalog.FileName)) : null;
            LobbySite.Republish(version, live);
            trial.Interrupt(live);
            if (previous is not null && run.Random.OneIn(3))
                trial.Replay(previous, live, readyLine, versions[(round + 1) % 2].ReadyLine);
            server.ServeFolder(live);
            installation.ReachLobby(readyLine);
            trial.CheckFiles(live);
        }
    }

    /// <summary>A site whose code and every folder of content differ from the lobby's.</summary>
    private static (string Site, string ReadyLine) BuildOtherVersion(TempFolder folder)
    {
        const string ReadyLine = "Lobby newer";
        foreach (string file in Directory.GetFiles(LobbySite.Content, "*", SearchOption.AllDirectories))
        {
            string copy = folder.Write(Path.Combine("content", Path.GetRelativePath(LobbySite.Content, file)), File.ReadAllBytes(file));
            File.WriteAllText(Path.Combine(Path.GetDirectoryName(copy)!, "version.txt"), "2");
        }

        string module = folder.Write("HotFix.dll", LobbySite.ModuleSaying(ReadyLine));
        return (LobbySite.Build(folder.PathOf("site"), folder.PathOf("content"), module), ReadyLine);
    }

    private static Catalog CatalogIn(string folder) =>
        Catalog.Open(File.ReadAllBytes(Path.Combine(folder, Catalog.FileName)), LobbySite.PublicKey);

    private void Interrupt(string site)
    {
        if (Directory.Exists(Cache) && run.Random.OneIn(4))
            Directory.Delete(Cache, recursive: true);
        run.Tally.Add(Directory.Exists(Cache) ? "updates" : "first downloads");

        // The moment is counted from one of the requests; often the last, since the catalog is switched right after it.
        var catalog = CatalogIn(Path.Combine(site, AssetSystem.BuildPath));
        int missing = catalog.Bundles.Count(bundle => !File.Exists(Path.Combine(Cache, bundle.FileName)));
        var trap = new RequestTrap(run.Random, 1 + (run.Random.OneIn(3) ? missing : run.Random.Next(missing)));
        server.Always(request => request.Path.StartsWith($"/{AssetSystem.BuildPath}/")
            ? trap.Slow(Reply.FromFolder(site, request))
            : Reply.FromFolder(site, request));
        using (var player = installation.Start())
            trap.Kill(player);

        bool switched = File.Exists(Path.Combine(Cache, Catalog.FileName)) && CatalogIn(Cache).Hash == catalog.Hash;
        bool inFile = installation.Files("*.partial") is not [];
        run.Tally.Add($"killed {(inFile ? "in a file" : "between files")}{(switched ? "" : " before the catalog was saved")}");
    }

    /// <summary>
    /// A stale mirror serves the catalog from before the publish that the kill broke off. A player that had saved the new catalog goes
    /// on with it, fetching the rest from the site; one that had not stays with the content that it has whole.
    /// </summary>
    private void Replay(byte[] previous, string site, string newLine, string oldLine)
    {
        string saved = Path.Combine(Cache, Catalog.FileName);
        if (!File.Exists(saved))
            return;

        bool goesOn = CatalogIn(Cache).Hash == CatalogIn(Path.Combine(site, AssetSystem.BuildPath)).Hash;
        run.Tally.Add(goesOn ? "replayed, went on with the new catalog" : "replayed, stayed with the old");
        server.Always(request => request.Path == $"/{AssetSystem.BuildPath}/{Catalog.FileName}"
            ? Reply.File(previous)
            : Reply.FromFolder(site, request));
        installation.ReachLobby(goesOn ? newLine : oldLine);
    }

    private void CheckFiles(string site)
    {
        var catalog = CatalogIn(Path.Combine(site, AssetSystem.BuildPath));
        TrialFailure.Unless(CatalogIn(Cache).Hash == catalog.Hash, "The saved catalog is not the site's.");
        string number = File.ReadAllText(Path.Combine(Cache, Catalog.NumberFileName));
        TrialFailure.Unless(number == $"{catalog.Number}", $"The saved number is {number}, not the site's {catalog.Number}.");
        foreach (var bundle in catalog.Bundles)
        {
            string hash = CatalogBundle.HashOf(File.ReadAllBytes(Path.Combine(Cache, bundle.FileName)));
            TrialFailure.Unless(hash == bundle.Hash, $"{bundle.FileName} is damaged.");
        }

        var strays = new DirectoryInfo(Cache).GetFiles().Select(file => file.Name)
            .Except([Catalog.FileName, Catalog.NumberFileName, .. catalog.Bundles.Select(bundle => bundle.FileName)]).ToList();
        TrialFailure.Unless(strays is [], $"Files were left in the cache: {string.Join(", ", strays)}");
        TrialFailure.Unless(StoreRelay.Saved("Coins", installation.DataFolder) == 7, "A saved preference is gone.");
    }
}
