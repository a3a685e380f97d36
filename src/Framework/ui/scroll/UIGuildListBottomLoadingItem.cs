using Framework.Logic.UI.ListViewUI;

namespace Framework.Logic.UI.Guild;

/// <summary>The list footer under the name that guild templates use.</summary>
public class UIGuildListBottomLoadingItem : ListViewBottomLoadingItem;
