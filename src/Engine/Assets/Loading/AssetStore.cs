using System.Reflection;

namespace Engine;

/// <summary>Loads each file once, counts its users and destroys its objects when the last one has gone.</summary>
internal sealed partial class AssetStore : IDisposable
{
    // Guards the files, their counts and their dependencies, which workers add to as they decode.
    private readonly Lock _gate = new();
    private readonly Dictionary<string, LoadedFile> _files = [];
    private readonly LocatorList _locators = World.Current.Service<LocatorList>();
    private readonly TemplateTypes _types = World.Current.Service<TemplateTypes>();
    private readonly ContentPreload? _preload = World.Current.Find<ContentPreload>();

    /// <summary>Loads the file for as long as <paramref name="handle"/> is held, reading and decoding off the main thread.</summary>
    public async Task<LoadedFile> LoadFor(AssetHandle handle, AssetLocation location)
    {
        var file = Acquire(location);
        handle.Hold(() => Release(file));
        await DecodeWithDependencies(file);
        Build(file);
        return file;
    }

    /// <summary>Loads the file before returning, overtaking a load of it that is under way. The caller releases it.</summary>
    public LoadedFile AcquireNow(AssetLocation location)
    {
        var file = Acquire(location);
        try
        {
            Build(file);
            return file;
        }
        catch
        {
            Release(file);
            throw;
        }
    }

    public void Release(LoadedFile file)
    {
        lock (_gate)
        {
            if (--file.Users > 0 || !(file.IsRetired || _files.Remove(file.Location.InternalId)))
                return;

            // At the frame's end, after the instances that were destroyed along with the release.
            foreach (var built in file.Objects ?? [])
                built.Destroy();
            foreach (var dependency in file.Dependencies.Values)
                Release(dependency);
        }
    }

    /// <summary>
    /// Has later loads read anew the files that were made of a module's types, which its successor cannot use. Whoever holds one keeps it.
    /// </summary>
    public void Retire(Assembly module)
    {
        lock (_gate)
        {
            foreach (var file in _files.Values.Where(file => file.MayUse(module)).ToList())
                file.IsRetired = _files.Remove(file.Location.InternalId);
        }
    }

    public void Dispose()
    {
        List<EngineObject> objects;
        lock (_gate)
        {
            objects = [.. _files.Values.SelectMany(file => file.Objects ?? [])];
            _files.Clear();
        }

        objects.ForEach(built => built.DestroyNow());
    }

    private static AssetException Failure(LoadedFile file, Exception cause) =>
        new($"\"{file.Location.Address}\" cannot be loaded: {cause.Message}", cause);

    private AssetDraft Read(AssetLocation location, string path) => _preload?.Take(path) ?? AssetKinds.Read(location.Read(path), _types);

    private LoadedFile Acquire(AssetLocation location)
    {
        lock (_gate)
        {
            if (!_files.TryGetValue(location.InternalId, out var file))
                _files[location.InternalId] = file = new LoadedFile(location);
            file.Users++;
            return file;
        }
    }

    /// <summary>Makes the objects of the file and of all it refers to. What no worker has decoded is decoded here.</summary>
    private void Build(LoadedFile file)
    {
        if (file.Objects is not null)
            return;

        try
        {
            var draft = file.Draft ?? Read(file.Location, _locators.PathOf(file.Location));
            AcquireDependencies(file, draft).ForEach(Build);
            var objects = draft.Build(file.Resolve);
            lock (_gate)
                (file.Objects, file.Draft) = (objects, null);
        }
        catch (Exception error)
        {
            throw Failure(file, error);
        }
    }

    /// <summary>An address that leads nowhere is left out: the file's own builder knows the place to report.</summary>
    private List<LoadedFile> AcquireDependencies(LoadedFile file, AssetDraft draft)
    {
        lock (_gate)
        {
            if (file.Objects is not null || file.Draft is not null)
                return [.. file.Dependencies.Values];

            foreach (string named in draft.Dependencies)
            {
                string address = AssetAddress.Split(named).File;
                var location = file.Dependencies.ContainsKey(address) ? null : file.Location.Neighbour(address) ?? _locators.Find(address);
                if (location is null)
                    continue;

                if (_files.GetValueOrDefault(location.InternalId)?.Reaches(file) == true)
                    throw draft.Blame(named, $"it refers to \"{address}\", which leads back to it.");
                file.Dependencies[address] = Acquire(location);
            }

            file.Draft = draft;
            return [.. file.Dependencies.Values];
        }
    }
}
