namespace Engine;

/// <summary>Loads each file once, counts its users and destroys its objects when the last one has gone.</summary>
internal sealed class AssetStore : IDisposable
{
    private readonly Dictionary<string, LoadedFile> _files = [];
    private readonly LocatorList _locators = World.Current.Service<LocatorList>();
    private readonly TemplateTypes _types = World.Current.Service<TemplateTypes>();

    public void Release(LoadedFile file)
    {
        if (--file.Users > 0 || !_files.Remove(file.Location.InternalId))
            return;

        // At the frame's end, after the instances that were destroyed along with the release.
        foreach (var built in file.Objects ?? [])
            built.Destroy();
        foreach (var dependency in file.Dependencies.Values)
            Release(dependency);
    }

    /// <summary>Loads the file for as long as <paramref name="handle"/> is held, reading and decoding off the main thread.</summary>
    public async Task<LoadedFile> LoadFor(AssetHandle handle, AssetLocation location)
    {
        var file = Acquire(location);
        handle.Hold(() => Release(file));
        await LoadAsync(file);
        return file;
    }

    /// <summary>Loads the file before returning. The caller releases it.</summary>
    public LoadedFile AcquireNow(AssetLocation location)
    {
        var file = Acquire(location);
        try
        {
            LoadNow(file);
            return file;
        }
        catch
        {
            Release(file);
            throw;
        }
    }

    public void Dispose()
    {
        foreach (var built in _files.Values.SelectMany(file => file.Objects ?? []).ToList())
            built.DestroyNow();
        _files.Clear();
    }

    private static AssetException Failure(LoadedFile file, Exception cause) =>
        new($"\"{file.Location.Address}\" cannot be loaded: {cause.Message}", cause);

    private static void Build(LoadedFile file, AssetDraft draft)
    {
        file.Objects ??= draft.Build((address, type) =>
        {
            var (name, part) = AssetAddress.Split(address);
            return file.Dependencies.GetValueOrDefault(name)?.Find(type, part);
        });
    }

    private LoadedFile Acquire(AssetLocation location)
    {
        if (!_files.TryGetValue(location.InternalId, out var file))
            _files[location.InternalId] = file = new LoadedFile(location);
        file.Users++;
        return file;
    }

    /// <summary>Overtakes a load of the same file that is under way.</summary>
    private void LoadNow(LoadedFile file)
    {
        if (file.Objects is not null)
            return;

        try
        {
            var draft = AssetKinds.Read(file.Location.Reader()(), _types);
            AcquireDependencies(file, draft).ForEach(LoadNow);
            Build(file, draft);
        }
        catch (Exception error)
        {
            throw Failure(file, error);
        }
    }

    private Task LoadAsync(LoadedFile file)
    {
        if (file.Objects is not null)
            return Task.CompletedTask;

        if (file.Loading is null or { IsFaulted: true })
            file.Loading = RunLoad(file);
        return file.Loading;
    }

    private async Task RunLoad(LoadedFile file)
    {
        try
        {
            await file.Location.FetchAsync();
            var read = file.Location.Reader();
            var draft = await Task.Run(() => AssetKinds.Read(read(), _types));
            await Task.WhenAll(AcquireDependencies(file, draft).Select(LoadAsync));
            Build(file, draft);
        }
        catch (Exception error)
        {
            throw Failure(file, error);
        }
    }

    /// <summary>An address that leads nowhere is left out: the file's own builder knows the place to report.</summary>
    private List<LoadedFile> AcquireDependencies(LoadedFile file, AssetDraft draft)
    {
        foreach (string named in draft.Dependencies)
        {
            string address = AssetAddress.Split(named).File;
            if (file.Dependencies.ContainsKey(address) || (file.Location.Neighbour(address) ?? _locators.Find(address)) is not { } location)
                continue;

            if (_files.GetValueOrDefault(location.InternalId)?.Reaches(file) == true)
                throw draft.Blame(named, $"it refers to \"{address}\", which leads back to it.");
            file.Dependencies[address] = Acquire(location);
        }

        return [.. file.Dependencies.Values];
    }
}
