using Engine;
using Framework;
using Framework.GameAppConfig;
using TestSupport;

namespace Shell.Tests.Resources;

/// <summary>One content check on a running shell, with what its callbacks heard.</summary>
internal sealed class UpdateRun
{
    private readonly TestApp _app;

    public UpdateRun(TestApp app, string? throwIn = null)
    {
        _app = app;
        GameApp.Resources.CheckUpdate(
            needed => Hear($"need {needed}"),
            bytes => Hear($"prompt {bytes}"),
            (fraction, current, total) => Progress.Add((fraction, current, total)),
            succeeded => Hear($"finished {succeeded}"));

        void Hear(string call)
        {
            Calls.Add(call);
            if (call == throwIn)
                throw new InvalidOperationException($"thrown in {call}");
        }
    }

    public List<string> Calls { get; } = [];

    public List<(float Fraction, long Current, long Total)> Progress { get; } = [];

    /// <summary>A shell that started from built-in content and now looks to the site for updates.</summary>
    public static TestApp StartApp(TestSite site)
    {
        var app = new TestApp(site.Options);
        app.StartShell();
        var settings = GameApp.Config.m_gameAppConfigData!.m_gameAppConfigInfoList;
        settings.Single(entry => entry.name == GameAppConfigNames.IsBuildIn).info = "False";
        return app;
    }

    /// <summary>Runs a check until it has finished or prompted, and answers the calls it made.</summary>
    public static string Complete(TestApp app) => new UpdateRun(app).Wait();

    public static string Read(TestApp app, string address)
    {
        var text = app.Await(GameApp.Resources.LoadAssetAsync<TextAsset>(address));
        GameApp.Resources.Release(text);
        return text.Text;
    }

    public string Wait()
    {
        PollUntil(() => Calls is [.., var last] && !last.StartsWith("need", StringComparison.Ordinal));
        return string.Join(", ", Calls);
    }

    /// <summary>Runs frames and polls the progress, as the check window does.</summary>
    public void PollUntil(Func<bool> condition) => _app.RunUntil(() =>
    {
        GameApp.Resources.OnUpdate(0, 0);
        return condition();
    });
}
