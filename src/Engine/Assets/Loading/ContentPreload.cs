using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// For hosts: decodes built-in files and all they refer to on other threads while the window opens, before there is a world.
/// A world that is provided with it takes what is ready, and reads the rest as usual.
/// </summary>
public sealed class ContentPreload
{
    private readonly ConcurrentDictionary<string, bool> _begun = [];
    private readonly ConcurrentDictionary<string, AssetDraft> _drafts = [];
    private readonly TemplateTypes _types = new();
    private readonly string _folder;

    public ContentPreload(string contentDirectory, params string[] addresses)
    {
        _folder = contentDirectory;
        Array.ForEach(addresses, Begin);
    }

    /// <summary>A draft can be built only once, so it is handed out only once.</summary>
    internal AssetDraft? Take(string path) => _drafts.TryRemove(path, out var draft) ? draft : null;

    private void Begin(string address)
    {
        if (_begun.TryAdd(address, true))
            Task.Run(() => Decode(address));
    }

    private void Decode(string address)
    {
        try
        {
            string path = Path.Combine(_folder, address);
            var draft = _drafts[path] = AssetKinds.Read(AssetFile.Read(address, path), _types);
            foreach (string dependency in draft.Dependencies)
                Begin(AssetAddress.Split(dependency).File);
        }
        catch (Exception)
        {
            // The load that needs the file meets the same fault, and reports it.
        }
    }
}
