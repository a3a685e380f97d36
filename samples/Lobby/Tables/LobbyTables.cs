/*
 * Loads data assets by name and keeps their handles in one dictionary, which Get and GetText read.
 * InitialiseLocalModels has to come first, because callbacks are held back while the tables are
 * closed. Single, listed and whole-folder loads all end in LoadEach.
 */
using Engine;
using Framework;
using Framework.Logic.Modules;
using Framework.TableModule;

namespace HotFix;

/// <summary>Fills the shell's table slot. A table is a data asset under Tables, named by its path there: "Texts/Home".</summary>
public sealed class LobbyTables : ITableManager
{
    private const string Folder = "Assets/_Resources/Tables";
    private const string Extension = ".asset";

    private readonly Dictionary<string, AssetHandle<DataAsset>> _tables = [];
    private bool _isOpen;

    public static LobbyTables Current => (LobbyTables)GameApp.Table.GetITableManager()!;

    /// <summary>
    /// Call it after the load has called back: an unknown name throws, and a handle is stored
    /// before its result is there.
    /// </summary>
    public T Get<T>(string fileName)
        where T : DataAsset => (T)_tables[fileName].Result!;

    /// <summary>Falls back on English, and then on the id itself, which makes a missing text easy to spot.</summary>
    public string GetText(LanguageType language, string id)
    {
        foreach (var table in _tables.Values)
        {
            // The first table with the id decides, even if it lacks the language.
            if (table.Result is TextTable texts && texts.Texts.TryGetValue(id, out var versions))
                return versions.GetValueOrDefault(Languages.Module.GetLanguageAbbr(language)) ?? versions.GetValueOrDefault("en", id);
        }

        return id;
    }

    public void InitialiseLocalModels() => _isOpen = true;

    public void Load(string fileName, Action? callBack) => Loads([fileName], callBack);

    /// <summary>Does not call back if a table is missing, or the tables were closed meanwhile.</summary>
    public void Loads(List<string> fileNames, Action? callBack) => LoadEach(fileNames, callBack).Forget();

    public void LoadAll(Action? callBack) => LoadFolder(callBack).Forget();

    public void UnLoad(string fileName)
    {
        if (_tables.Remove(fileName, out var table))
            GameApp.Resources.Release(table);
    }

    /// <summary>
    /// Copies the keys first, since UnLoad removes entries from the dictionary.
    /// </summary>
    public void UnLoadALl() => _tables.Keys.ToList().ForEach(UnLoad);

    public void DeInitialiseLocalModels()
    {
        _isOpen = false;
        UnLoadALl();
    }

    private async Task LoadFolder(Action? callBack)
    {
        var listing = GameApp.Resources.LoadResourceLocationsAsync(Folder, typeof(DataAsset));
        // Cuts off the folder, its slash and the extension:
        // "Assets/_Resources/Tables/Texts/Home.asset" becomes "Texts/Home".
        List<string> names = [.. (await listing ?? []).Select(location => location.Address[(Folder.Length + 1)..^Extension.Length])];
        GameApp.Resources.Release(listing);
        if (_isOpen)
            await LoadEach(names, callBack);
    }

    private async Task LoadEach(List<string> fileNames, Action? callBack)
    {
        // Requests all missing tables before awaiting any. Except also drops repeated names, so
        // none gets a second handle.
        foreach (string name in fileNames.Except(_tables.Keys))
            _tables[name] = GameApp.Resources.LoadAssetAsync<DataAsset>($"{Folder}/{name}{Extension}");

        // Takes the handles up front, as an unload during an await changes the dictionary. Tables
        // requested earlier are awaited too, since they may still be loading.
        foreach (var (name, table) in fileNames.ConvertAll(name => (name, _tables[name])))
        {
            await table;
            if (!table.Succeeded)
            {
                HLog.LogError($"The table {name} cannot be loaded.");
                return;
            }
        }

        if (_isOpen)
            callBack?.Invoke();
    }
}
