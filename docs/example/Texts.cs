using Engine;
using Framework;
using Framework.Logic.Modules;

namespace HotFix;

/// <summary>Loads the text table and answers the shell's look-ups from it.</summary>
public sealed class Texts
{
    private const string Address = "Assets/_Resources/Texts/Texts.asset";

    private AssetHandle<TextTable>? _table;

    /// <summary>Calls back once the table is loaded; not if it fails, or is released first.</summary>
    public void Load(Action loaded) => LoadTable(loaded).Forget();

    public void Release()
    {
        GameApp.Resources.Release(_table);
        _table = null;
    }

    /// <summary>Falls back on English, and then on the id itself, which makes a missing text easy to spot.</summary>
    public string Get(LanguageType language, string id) =>
        _table?.Result?.Texts.GetValueOrDefault(id) is { } versions
            ? versions.GetValueOrDefault(language) ?? versions.GetValueOrDefault(LanguageType.English, id)
            : id;

    private async Task LoadTable(Action loaded)
    {
        var table = _table = GameApp.Resources.LoadAssetAsync<TextTable>(Address);
        await table;
        if (table != _table)
            return;

        if (table.Succeeded)
            loaded();
        else
            HLog.LogError($"The texts cannot be loaded from {Address}.");
    }
}
