using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;
using Framework;
using Framework.GameAppConfig;
using Framework.Logic.Modules;

namespace TestSupport;

public sealed partial class TestApp
{
    private const string ConfigAddress = "Config/GameAppConfig.asset";

    /// <summary>The texts that the test module serves, by language and id.</summary>
    public Dictionary<(LanguageType Language, string Id), string> Texts => World.Service<Dictionary<(LanguageType, string), string>>();

    /// <summary>
    /// Boots the real shell from the start scene, with no network, until the test module has started and cleared the screen.
    /// The clock stands still meanwhile.
    /// </summary>
    /// <param name="settings">Entries that replace or join those of the configuration asset.</param>
    public void StartShell(params (string Name, string Text)[] settings)
    {
        AddTestModule();
        LaunchShell([(GameAppConfigNames.IsBuildIn, "True"), .. settings]);
        AwaitModule();
    }

    /// <summary>Loads the start scene and returns before the first frame: the managers are up, the check is yet to run.</summary>
    /// <inheritdoc cref="StartShell" path="/param"/>
    public void LaunchShell(params (string Name, string Text)[] settings)
    {
        var lenient = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        var config = JsonNode.Parse(File.ReadAllText(Path.Combine(World.Options.ContentDirectory, ConfigAddress)), null, lenient)!;
        var entries = config[nameof(GameAppConfigData)]![nameof(GameAppConfigData.m_gameAppConfigInfoList)]!.AsArray();
        foreach (var (name, text) in settings)
        {
            entries.RemoveAll(entry => (string?)entry!["name"] == name);
            entries.Add(new JsonObject { ["name"] = name, ["info"] = text });
        }

        AddAsset(ConfigAddress, config.ToJsonString());
        Scenes.LoadNow("Start");
    }

    /// <summary>Serves the <see cref="TestModule"/> as built-in content.</summary>
    public void AddTestModule()
    {
        foreach (var (address, bytes) in TestModule.Files)
            AddAsset(address, bytes);
    }

    /// <summary>The ways in which the test module can pass its own types through JSON.</summary>
    public static IReadOnlyList<string> JsonRoads { get; } = ["JsonConvert", "DataConvert", "JObject", "DefaultSettings", "System.Text.Json", "HttpManager"];

    /// <summary>The reply that the test module's HTTP road expects from the server at its URL.</summary>
    public static string JsonReply => """{ "code": 0, "data": { "name": "Ada", "Rank": 1, "Items": [{ "Weight": 2.5 }] } }""";

    /// <summary>Has the running test module take one of the <see cref="JsonRoads"/> and waits until its types are back.</summary>
    /// <returns>A weak hold on the module.</returns>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public WeakReference UseJsonInModule(string road, string replyUrl)
    {
        var module = GameApp.State.GetCurrentState()!.GetType().Assembly;
        Await((Task)module.GetType("HotFix.JsonUse")!.GetMethod("Run")!.Invoke(null, [road, replyUrl])!);
        return new WeakReference(module);
    }

    /// <summary>
    /// Has the running test module pass one kind of its own types along one JSON road, as named in <c>HotFix.JsonKinds</c>, and
    /// waits until the value is back whole. An HTTP road wants a server that answers with the request's own body.
    /// </summary>
    /// <returns>A weak hold on the module.</returns>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public WeakReference PassKindInModule(string kind, string road, string echoUrl)
    {
        var module = GameApp.State.GetCurrentState()!.GetType().Assembly;
        Await((Task)module.GetType("HotFix.JsonKinds")!.GetMethod("Run")!.Invoke(null, [kind, road, echoUrl])!);
        return new WeakReference(module);
    }

    /// <summary>Restarts the shell as a game module does, and runs frames until the module has started again.</summary>
    public void RestartShell()
    {
        GameLauncher.Builder.OnRestart();
        RunUntil(() => GameApp.State.GetCurrentStateName() == (int)StateName.CheckAssetsState, FrameSeconds);
        AwaitModule();
    }

    /// <summary>Hears of each call into the test module, such as "OnApplicationFocus(False)". What it throws, the module throws.</summary>
    public void WatchModule(Action<string> listener) => World.Provide(listener);

    /// <summary>Runs frames until a game module has entered a state of its own.</summary>
    public void AwaitModule() => RunUntil(() => GameApp.State.GetCurrentStateName() > (int)StateName.CheckAssetsState);

    /// <summary>Switches the language as a game module does.</summary>
    public void SwitchLanguage(LanguageType language) =>
        GameApp.Event.DispatchNow(this, LocalMessageName.CC_REFRESH_LANGUAGE, new EventArgLanguageType { m_languageType = language });
}
