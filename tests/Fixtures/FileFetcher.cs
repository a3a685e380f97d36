using Engine;
using Zorvo.DownLoad;

namespace Fixtures;

/// <summary>Downloads those of its files from the update site that are not in the data folder yet, and logs how that ended.</summary>
public sealed class FileFetcher : Behaviour
{
    /// <summary>Each file's MD5 by its name; empty for no check.</summary>
    public Dictionary<string, string> Files = [];

    protected override void WhenCreated()
    {
        string folder = Path.Combine(AppInfo.DataDirectory, "files");
        var group = new DownLoadGroup(nameof(FileFetcher));
        foreach (var (name, md5) in Files.Where(file => !File.Exists(Path.Combine(folder, file.Key))))
            group.AddByUrl($"{World.Current.Options.UpdateUrl}files/{name}", folder, name, md5, 0, false);
        group.onComplete += _ => EngineLog.Info($"Fetched: {group.IsCompleteDownLoad} {group.Error}");
        group.StartAsync();
    }
}
