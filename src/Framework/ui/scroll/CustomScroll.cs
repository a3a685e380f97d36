namespace Framework.Logic.UI;

/// <summary>The carousel for items that need no component of their own.</summary>
public class CustomScroll : ScrollIntCtrl<CustomScrollItem>;
