using Engine;

namespace HotFix;

/// <summary>The pages that a tab bar or a menu offers, in order.</summary>
public sealed class PageTable : DataAsset
{
    public List<PageEntry> Pages = [];
}
