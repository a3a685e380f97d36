/*
 * Checks how configuration texts turn into server addresses, store links and the release flag, and
 * how the network facade and the curve asset treat missing or repeated entries. The nested
 * Transport stands in for the network layer of a game module: it writes what the facade hands it
 * to the Trail and echoes the message, so the tests need no server.
 */
using System.Collections;
using Engine;
using Framework;
using Framework.GlobalManager;
using Framework.NetWork;
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using TestSupport;

namespace Shell.Tests.Core;

/// <summary>The configuration, what follows from it, and the slots that a game module fills.</summary>
public class SettingsTests
{
    /// <summary>
    /// The flag counts as set only when spelled "True"; the lower-case "true" falls back to the
    /// debug servers.
    /// </summary>
    [Theory]
    [InlineData("True", "https://release.example/Shop_Release/Version.maggic", NetWorkUsingType.Release)]
    [InlineData("true", "https://debug.example/Shop_Debug/Version.maggic", NetWorkUsingType.Debug)]
    public void OnlyTheExactFlagChoosesTheReleaseServers(string flag, string versionFile, NetWorkUsingType expected)
    {
        using var app = new TestApp();
        // One address ends in a slash and the other does not, yet both must give exactly one slash
        // before the folder.
        app.StartShell(
            ("IsReleaseServer", flag), ("ReleaseResourcesUrl", "https://release.example/"), ("DebugResourcesUrl", "https://debug.example"));
        bool release = GameApp.Config.GetBool("IsReleaseServer");
        string server = release ? GameApp.NetWork.m_releaseURL : GameApp.NetWork.m_debugURL;

        // Handing over the transport is what triggers SetData, so the flag has to be configured by
        // then.
        GameApp.NetWork.SetNetworkManager(new Transport());

        Assert.Equal(versionFile, PathManager.Instance.GetResourcesSeverVersion(release, "Shop"));
        Assert.Equal([$"SetData({server}, 1, {expected})"], Trail.Take());
        Assert.Equal(release, GameApp.SDK.IsRelease);
    }

    [Fact]
    public void TheConfigurationAgreesWithTheAppsOwnVersionAndKnowsTwoStores()
    {
        using var app = new TestApp();
        app.LaunchShell(("AppStoreUrl", "https://a.example"), ("GoogleStoreUrl", "https://g.example"));

        Assert.Equal(AppInfo.Current.Version, GameApp.Config.GetString("Version"));
        Assert.Equal($"{AppInfo.Current.BuildCode}", GameApp.Config.GetString("VersionCode"));
        // Names are case-sensitive, and an unknown one gives an empty text, not null or an
        // exception.
        Assert.Equal("", GameApp.Config.GetString("version"));
        Assert.Equal(
            ["https://a.example", "https://g.example", ""],
            new[] { "AppStore", "GoogleStore", "appstore" }.Select(PathManager.Instance.GetAppUrl));
    }

    [Fact]
    public void ASettingListedTwiceIsReportedAndThoseBeforeItStayReadable()
    {
        using var app = new TestApp();
        var config = new GameAppConfigData();
        // Yields a=0, a=1, b=2. Enable stops at the second "a", so the first value stays and "b"
        // is never reached.
        config.m_gameAppConfigInfoList.AddRange("aab".Select((name, i) => new GameAppConfigInfo { name = $"{name}", info = $"{i}" }));

        config.Enable();

        Assert.Single(app.Log.TakeFailures());
        Assert.Equal(("0", ""), (config.GetConfigInfo("a"), config.GetConfigInfo("b")));
    }

    [Fact]
    public void TheNetworkFacadeKeepsItsFirstAddressAndRunsTheTransportsRoutine()
    {
        using var app = new TestApp();
        var network = new Entity("NetWork").Add<NetWorkManager>();
        // With no transport set, the message is dropped with a logged error and its callback does
        // not run.
        network.Send(new Empty(), _ => Trail.Add("Too early"));
        Assert.Equal(["m_networkManager == null"], app.Log.TakeFailures());
        Assert.False(network.IsNetConnect);

        // Read before the type changes: the transport later gets this same address although the
        // type is Release by then.
        string first = network.Url;
        network.m_netWorkUsingType = NetWorkUsingType.Release;
        network.SetNetworkManager(new Transport());
        // A null message never reaches the transport, so the trail below holds a single Send.
        network.Send(null, _ => Trail.Add("No message"));
        // The arguments left out show in the recorded step: no cache, and errors shown.
        network.Send(new Int32Value { Value = 4 }, reply => Trail.Add($"Reply {reply}"), isShowMask: true, key: "k");
        // Carries the routine past its one yield, to the callback.
        app.Frame();

        Assert.Equal([$"SetData({first}, 1, Release)", "Send(True, False, k, True)", "Reply 4"], Trail.Take());
        Assert.True(network.IsNetConnect);
    }

    /// <summary>
    /// Both entries use id 1, with 5 and 6 at time 0; the second wins. An id without an entry gives
    /// null.
    /// </summary>
    [Fact]
    public void OfTwoCurvesWithOneIdTheLaterCounts()
    {
        using var app = new TestApp();
        string address = app.AddAsset("Assets/Curves.asset", """
            { "CurveScriptable": { "m_curves": [{ "m_id": 1, "m_curve": [[0, 5]] }, { "m_id": 1, "m_curve": [[0, 6]] }] } }
            """);

        var curves = app.Await(AssetSystem.LoadAssetAsync<CurveScriptable>(address));

        Assert.Equal(6, curves.GetAnimationCurve(1)!.Evaluate(0));
        Assert.Null(curves.GetAnimationCurve(2));
    }

    private sealed class Transport : INetWorkManager
    {
        public void SetData(string url, int version, NetWorkUsingType usingType) => Trail.Add($"SetData({url}, {version}, {usingType})");

        public bool IsNetConnect() => true;

        public IEnumerator SendWebRequest(NetWorkSendData data)
        {
            Trail.Add($"Send({data.m_isShowMask}, {data.m_isCache}, {data.m_key}, {data.m_isShowError})");
            // Splits the routine in two, so the reply arrives only if the facade keeps driving the
            // enumerator.
            yield return null;
            data.m_callBack!(data.m_message);
        }

        public void HandleCommonData(IMessage msg)
        {
        }
    }
}
