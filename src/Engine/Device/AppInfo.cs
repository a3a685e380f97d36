using System.Text.Json;

namespace Engine;

/// <summary>What the installed application is, from <c>app.json</c> in its content folder, and where it keeps its files.</summary>
/// <param name="Identifier">The package name.</param>
/// <param name="BuildCode">Grows with every released build.</param>
public sealed record AppInfo(string Identifier, string Version, int BuildCode)
{
    /// <summary>Main thread only.</summary>
    public static AppInfo Current => World.Current.Find<AppInfo>() ?? World.Current.Provide(Read());

    /// <summary>The folder for everything that is written. May be read on any thread.</summary>
    public static string DataDirectory => World.Current.Options.DataDirectory;

    private static AppInfo Read()
    {
        string path = Path.Combine(World.Current.Options.ContentDirectory, "app.json");
        if (!File.Exists(path))
            return new AppInfo("", "", 0);

        var lenient = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        using var document = JsonDocument.Parse(File.ReadAllBytes(path), lenient);
        var root = document.RootElement;
        return new AppInfo(
            root.GetProperty("identifier").GetString() ?? "",
            root.GetProperty("version").GetString() ?? "",
            root.GetProperty("buildCode").GetInt32());
    }
}
