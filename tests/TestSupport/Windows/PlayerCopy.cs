using System.Text.Json.Nodes;
using Engine;

namespace TestSupport;

/// <summary>
/// The built player in a folder of its own, with the components of <c>tests/Fixtures</c> beside it and one of that project's
/// content folders laid over its own. A fixture's <c>Scenes/Start.scene</c> so takes the place of the real one.
/// </summary>
public sealed class PlayerCopy : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <param name="fixture">A folder under <c>tests/Fixtures/Content</c>.</param>
    public PlayerCopy(string? fixture = null)
    {
        Lay(Repository.Built("Player", ""), "");
        AddFixturesAssembly();
        if (fixture is not null)
            AddContent(Repository.PathOf($"tests/Fixtures/Content/{fixture}"));
    }

    /// <summary>
    /// The command that starts it. Not the copied executable: a process forked meanwhile by another test could still hold that open.
    /// </summary>
    public string[] Command => ["dotnet", _folder.PathOf("Player.dll")];

    public string Folder => _folder.Path;

    /// <summary>Lays a folder over the content, for instance the lobby's.</summary>
    public void AddContent(string folder) => Lay(folder, "content");

    /// <summary>Writes a file into the content.</summary>
    public void Write(string address, string text) => _folder.Write($"content/{address}", text);

    public void Dispose() => _folder.Dispose();

    /// <summary>Enters it in the player's manifest as one more project, which is where the engine looks for component types.</summary>
    private void AddFixturesAssembly()
    {
        File.Copy(Repository.Built("Fixtures", "Fixtures.dll"), _folder.PathOf("Fixtures.dll"));
        string path = _folder.PathOf("Player.deps.json");
        var manifest = JsonNode.Parse(File.ReadAllText(path))!;
        var target = manifest["targets"]![(string)manifest["runtimeTarget"]!["name"]!]!;
        target["Fixtures/1.0.0"] = JsonNode.Parse("""{ "runtime": { "Fixtures.dll": {} } }""");
        manifest["libraries"]!["Fixtures/1.0.0"] = JsonNode.Parse("""{ "type": "project", "serviceable": false, "sha512": "" }""");
        File.WriteAllText(path, manifest.ToJsonString());
    }

    /// <remarks>
    /// Another test may be writing into the source meanwhile, as a site's build writes the key that the built player trusts: a file
    /// half-way through its durable write is passed over, and so is one that is gone by the time it is copied.
    /// </remarks>
    private void Lay(string source, string target)
    {
        foreach (string file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            if (file.EndsWith(DurableFile.PendingSuffix, StringComparison.Ordinal))
                continue;
            string copy = _folder.PathOf(Path.Combine(target, Path.GetRelativePath(source, file)));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            if (file.EndsWith(".so", StringComparison.Ordinal))
                File.CreateSymbolicLink(copy, file);
            else
                CopyIfThere(file, copy);
        }
    }

    private static void CopyIfThere(string file, string copy)
    {
        try
        {
            File.Copy(file, copy, overwrite: true);
        }
        catch (FileNotFoundException)
        {
            // Renamed away by its writer after it was listed.
        }
    }
}
