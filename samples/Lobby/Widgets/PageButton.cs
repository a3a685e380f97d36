using Engine;

namespace HotFix;

/// <summary>A tab or a menu tile, made from a row of a <see cref="PageTable"/>.</summary>
public sealed class PageButton : Behaviour
{
    public Button Button = null!;
    public Image Icon = null!;
    public Caption Title = null!;

    public void Show(PageEntry page)
    {
        Name = page.Name;
        Icon.Sprite = page.Icon;
        Title.Show(page.Title);
        page.Badge?.Instantiate(Icon.Transform);
    }
}
