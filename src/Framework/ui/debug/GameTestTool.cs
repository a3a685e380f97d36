namespace Framework.Logic.GameTestTools;

/// <summary>
/// The catalogue of test methods. Whoever uses it fills the lists and sets the actions directly, since the three setters do
/// nothing in a player. A game module takes its action back at shutdown, or it stays in memory.
/// </summary>
public static class GameTestTool
{
    public static List<GameTestGUIInfoGroup> HotFixTestList = [];
    public static List<GameTestGUIInfoGroup> BuiltInTestList = [];
    public static List<GameTestGUIInfoGroup> EditorTestList = [];

    public static Action<GameTestGUIInfo>? OnHotFixTestAction;
    public static Action<GameTestGUIInfo>? OnBuiltInTestAction;
    public static Action<GameTestGUIInfo>? OnEditorTestAction;

    public static void SetHotFixTestList(List<GameTestGUIInfo> list, Action<GameTestGUIInfo>? action)
    {
    }

    public static void SetBuiltInTestList(List<GameTestGUIInfo> list, Action<GameTestGUIInfo>? action)
    {
    }

    public static void SetEditorTestList(List<GameTestGUIInfo> list, Action<GameTestGUIInfo>? action)
    {
    }

    /// <summary>Appends each record to the group with its heading, which is made if there is none.</summary>
    public static void AddTestToListGroup(List<GameTestGUIInfo> list, List<GameTestGUIInfoGroup> grouplist)
    {
        foreach (var info in list)
        {
            var group = grouplist.Find(candidate => candidate.Head == info.Head);
            if (group is null)
                grouplist.Add(group = new GameTestGUIInfoGroup { Head = info.Head });
            group.List.Add(info);
        }
    }
}
