using System.Text.RegularExpressions;
using Engine;

namespace TestSupport;

public sealed partial class PlayerWindow
{
    /// <summary>Clicks a tab of the lobby's home window, such as "ShopTab". The tabs share the screen's width.</summary>
    public void ClickTab(string name)
    {
        string table = File.ReadAllText(Path.Combine(LobbySite.Content, "Assets/_Resources/Tables/Tabs.asset"));
        string[] tabs = [.. Regex.Matches(table, "\"Name\": \"(\\w+)\"").Select(match => match.Groups[1].Value)];
        Click((tabs.IndexOf(name) + 0.5f) * Screen.Width / tabs.Length, 95);
    }
}
