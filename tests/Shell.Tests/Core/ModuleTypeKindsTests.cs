using TestSupport;

namespace Shell.Tests.Core;

/// <summary>Every kind of type that a game module may pass through JSON, along every road it has: none may keep the module alive.</summary>
public class ModuleTypeKindsTests
{
    private const int Restarts = 20;

    /// <summary>The running copy and one that the collector has yet to finish with.</summary>
    private const int MostCopiesAlive = 2;

    private static readonly string[] s_jsonNetKinds =
    [
        "class", "positional record", "record with settable properties", "record struct", "struct", "enum", "nested type",
        "generic type", "List", "array", "Dictionary", "Json.NET attributes", "own converter", "own interface", "own type converter",
    ];

    private static readonly string[] s_jsonNetRoads = ["JsonConvert", "DataConvert", "HttpManager"];

    public static TheoryData<string, string> Rows =>
    [
        .. s_jsonNetKinds.SelectMany(kind => s_jsonNetRoads.Select(road => (kind, road))),
        ("positional record", "JObject"),
        ("class", "JObject"),
        ("positional record", "System.Text.Json"),
        ("class", "System.Text.Json"),
        ("positional record", "source-generated"),
        ("class", "source-generated"),
    ];

    [Theory]
    [MemberData(nameof(Rows))]
    public void NoKindOfModuleTypeKeepsTheModuleAlive(string kind, string road)
    {
        using var server = new FaultServer();
        server.Always(request => Reply.Json(request.Text));
        using var app = new TestApp();
        app.StartShell();

        List<WeakReference> copies = [];
        for (int restart = 1; restart <= Restarts; restart++)
        {
            copies.Add(app.PassKindInModule(kind, road, server.Url));
            app.RestartShell();

            copies.RemoveAll(Garbage.IsCollected);
            Assert.True(copies.Count + 1 <= MostCopiesAlive, $"{copies.Count + 1} copies are alive after {restart} restarts.");
        }
    }
}
