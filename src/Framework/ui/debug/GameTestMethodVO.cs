/*
 * Ties a reflected method to its marking attribute and to the record that a menu shows. The
 * constructor builds that record once from the fallback properties. A caller offers a record to
 * TryDoTest, which compares both names and then runs the method through DoTest.
 */
using System.Reflection;
using Engine;

namespace Framework.Logic.GameTestTools;

/// <summary>A test method that was found, with its record for a menu.</summary>
public class GameTestMethodVO
{
    public GameTestMethodAttribute? TestAttribute;
    public Type? ClassType;
    public MethodInfo? MInfo;
    public GameTestGUIInfo Info;

    public GameTestMethodVO(Type? type, MethodInfo? mi, GameTestMethodAttribute? testattribute)
    {
        ClassType = type;
        MInfo = mi;
        TestAttribute = testattribute;
        // Built last, because TypeName, FuncName, Name and Tips read the three fields assigned
        // above.
        Info = new GameTestGUIInfo
        {
            TypeName = TypeName,
            FuncName = FuncName,
            ShowName = Name,
            ShowTips = Tips,
            Head = string.IsNullOrEmpty(testattribute?.Head) ? "Others" : testattribute.Head,
        };
    }

    public int Order => TestAttribute?.Order ?? 0;

    public string Name => TestAttribute?.Name ?? "";

    public string Tips => TestAttribute?.Tips ?? "";

    public string TypeName => ClassType?.FullName ?? "";

    public string FuncName => MInfo?.Name ?? "";

    public static int Sort(GameTestMethodVO x, GameTestMethodVO y) => x.Order.CompareTo(y.Order);

    public GameTestGUIInfo MakeInfo() => Info;

    /// <summary>Runs the method, whatever <paramref name="info"/> holds. What it throws is logged.</summary>
    public void DoTest(GameTestGUIInfo? info)
    {
        try
        {
            // The null target suits a static method, and the flag lets the catch see the method's
            // own exception, not a TargetInvocationException around it.
            MInfo?.Invoke(null, BindingFlags.DoNotWrapExceptions, null, null, null);
        }
        catch (Exception error)
        {
            EngineLog.Error($"[GameTest]尝试测试类[{TypeName}]函数[{FuncName}]报错：{error.Message}");
        }
    }

    /// <summary>Runs the method if the record names it.</summary>
    public bool TryDoTest(GameTestGUIInfo? info)
    {
        if (info is null || info.TypeName != TypeName || info.FuncName != FuncName)
            return false;

        DoTest(info);
        // True means that the names matched, even if the test threw.
        return true;
    }
}
