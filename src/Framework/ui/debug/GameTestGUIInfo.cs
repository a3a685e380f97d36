namespace Framework.Logic.GameTestTools;

/// <summary>What a menu shows of one test, and the names by which it asks for it to be run.</summary>
public class GameTestGUIInfo
{
    public string? TypeName;
    public string? FuncName;
    public string? ShowName;
    public string? ShowTips;
    public string? Head;
    public string[]? ParamsDef;
    public object[]? Params;
}
