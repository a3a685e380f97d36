/*
 * Builds a clickable list of test methods and switches a frame counter. FillCatalogue finds the
 * marked methods by reflection and hands them to GameTestTool, whose groups WhenCreated then turns
 * into headers and rows. A click on a row goes back through the tool's action to the method. The
 * tool's list and action are static, so WhenDestroyed has to empty them.
 */
using System.Reflection;
using Engine;
using Framework.Logic.GameTestTools;
using Framework.Logic.UI;

namespace HotFix;

/// <summary>Switches the frame counter, and lists the methods of <see cref="ManualTests"/> through the test catalogue.</summary>
public sealed class ToolsExhibit : Behaviour
{
    public CustomChooseButton ShowCounter = null!;
    public Entity CounterTemplate = null!;
    public Transform Catalogue = null!;
    public Caption HeaderTemplate = null!;
    public Row RowTemplate = null!;

    private Entity? _counter;

    protected override void WhenCreated()
    {
        ShowCounter.onSelectChanged.AddListener(SwitchCounter);
        FillCatalogue();
        foreach (var group in GameTestTool.HotFixTestList)
        {
            HeaderTemplate.Instantiate(Catalogue).Show(group.Head!);
            group.List.ForEach(AddRow);
        }
    }

    protected override void WhenDestroyed()
    {
        // The list outlives this component, so the next exhibit would otherwise start with the
        // groups of this one.
        GameTestTool.HotFixTestList.Clear();
        GameTestTool.OnHotFixTestAction = null;
    }

    private static void FillCatalogue()
    {
        // GetMethods also returns what ManualTests inherits from object; only methods that carry
        // the attribute are kept.
        List<GameTestMethodVO> tests =
        [
            .. from method in typeof(ManualTests).GetMethods()
               let mark = method.GetCustomAttribute<GameTestMethodAttribute>()
               where mark is not null
               select new GameTestMethodVO(typeof(ManualTests), method, mark),
        ];
        tests.Sort(GameTestMethodVO.Sort);
        GameTestTool.AddTestToListGroup(tests.ConvertAll(test => test.MakeInfo()), GameTestTool.HotFixTestList);
        // Exists tries the tests in turn and stops at the first whose TryDoTest answers true.
        GameTestTool.OnHotFixTestAction = info => tests.Exists(test => test.TryDoTest(info));
    }

    private void AddRow(GameTestGUIInfo test)
    {
        var row = RowTemplate.Instantiate(Catalogue);
        row.Name = test.FuncName!;
        row.Title.Show(test.ShowName!);
        row.Detail.Show(test.ShowTips!);
        // The action is looked up at the click, and a click does nothing once it is null.
        row.Entity.GetInChildren<CustomButton>()!.m_onClick = () => GameTestTool.OnHotFixTestAction?.Invoke(test);
    }

    /// <summary>
    /// The old counter goes first in both cases, so switching on twice does not leave two.
    /// </summary>
    private void SwitchCounter(bool isOn)
    {
        // It hangs on the window, so that it goes on counting when this page is left.
        _counter?.Destroy();
        _counter = isOn ? CounterTemplate.Instantiate(Entity.GetInParents<LobbyView>()!.Transform) : null;
    }
}
