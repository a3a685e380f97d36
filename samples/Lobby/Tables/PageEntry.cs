using Engine;

namespace HotFix;

/// <summary>One row of a <see cref="PageTable"/>.</summary>
public sealed class PageEntry
{
    public string Name = "";

    /// <summary>The id of its caption.</summary>
    public string Title = "";
    public Sprite? Icon;

    /// <summary>The address of the page, which is loaded when it is first shown.</summary>
    public string Template = "";

    /// <summary>A template to put on the corner of the icon, or null.</summary>
    public Entity? Badge;
}
