/*
 * Pairs a heading with its records and orders such groups by heading, a null one first.
 */
namespace Framework.Logic.GameTestTools;

/// <summary>The tests under one heading.</summary>
public class GameTestGUIInfoGroup
{
    public string? Head;
    public List<GameTestGUIInfo> List = [];

    public static int SortGroup(GameTestGUIInfoGroup x, GameTestGUIInfoGroup y) =>
        string.Compare(x.Head, y.Head, StringComparison.CurrentCulture);
}
