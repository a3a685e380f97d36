/*
 * Swaps between a menu of tiles, one for each entry of the page table, and the exhibit that was
 * chosen. A tile's click runs Open, and Back hides the exhibit; both end in ShowFrameOf, which
 * sets the title, the menu and the Back button together.
 */
using Engine;
using Framework.Logic.UI;

namespace HotFix;

/// <summary>The gallery's tab: a menu of the exhibits in Tables/Gallery.asset, each of which opens in the menu's place.</summary>
public sealed class GalleryPage : Behaviour
{
    public Caption Title = null!;
    public CustomButton Back = null!;
    public Entity Menu = null!;
    public Transform Tiles = null!;
    public PageButton TileTemplate = null!;
    public PageHost Exhibits = null!;

    protected override void WhenCreated()
    {
        foreach (var exhibit in LobbyTables.Current.Get<PageTable>("Gallery").Pages)
        {
            var tile = TileTemplate.Instantiate(Tiles);
            tile.Show(exhibit);
            tile.Button.Clicked.AddListener(() => Open(exhibit).Forget());
        }

        Back.m_onClick = () =>
        {
            Exhibits.Hide();
            ShowFrameOf(null);
        };
    }

    private async Task Open(PageEntry exhibit)
    {
        // If the host answers false, the frame is left as it was.
        if (await Exhibits.Show(exhibit))
            ShowFrameOf(exhibit);
    }

    /// <summary>
    /// Null stands for the menu itself.
    /// </summary>
    private void ShowFrameOf(PageEntry? exhibit)
    {
        Title.Show(exhibit?.Title ?? "gallery.title");
        Menu.SetActive(exhibit is null);
        Back.Entity.SetActive(exhibit is not null);
    }
}
