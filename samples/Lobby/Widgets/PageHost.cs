using Engine;
using Framework;

namespace HotFix;

/// <summary>Shows one page at a time. A page is loaded when it is first shown, and after that only switched on and off.</summary>
public sealed class PageHost : Behaviour
{
    private readonly Dictionary<PageEntry, AssetHandle<Entity>> _templates = [];
    private readonly Dictionary<PageEntry, Entity> _pages = [];
    private PageEntry? _wanted;

    /// <summary>The page on show stays until the new one is there. False if that fails, or another is asked for meanwhile.</summary>
    public async Task<bool> Show(PageEntry entry)
    {
        _wanted = entry;
        if (!_templates.TryGetValue(entry, out var loading))
            _templates[entry] = loading = GameApp.Resources.LoadAssetAsync<Entity>(entry.Template);

        if (await loading is not { } template)
        {
            _templates.Remove(entry);
            HLog.LogError($"The page {entry.Name} cannot be loaded.");
            return false;
        }

        if (_wanted != entry)
            return false;

        foreach (var (shown, page) in _pages)
            page.SetActive(shown == entry);
        if (!_pages.ContainsKey(entry))
            _pages[entry] = Make(template);
        return true;
    }

    public void Hide()
    {
        _wanted = null;
        foreach (var page in _pages.Values)
            page.SetActive(false);
    }

    protected override void WhenDestroyed()
    {
        _wanted = null;
        foreach (var template in _templates.Values)
            GameApp.Resources.Release(template);
    }

    private Entity Make(Entity template)
    {
        var page = template.Instantiate(Transform);

        // The window sorted its pieces when it opened, before this one was there.
        Entity.GetInParents<LobbyView>()!.LocalAutoSortingOrder(page.Transform);
        return page;
    }
}
