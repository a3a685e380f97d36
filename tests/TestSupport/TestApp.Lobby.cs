using System.Numerics;
using Engine;
using Framework.GameAppConfig;

namespace TestSupport;

public sealed partial class TestApp
{
    // Nothing listens there, so a request is refused at once.
    private const string NoSite = "http://127.0.0.1:1/";

    private int _lobbiesAwaited;

    /// <summary>Boots the real shell and the real lobby, straight from its folder, until the home window is up.</summary>
    /// <param name="siteUrl">Where the lobby looks for the list of services, such as a <see cref="BackendProcess"/>.</param>
    public void StartLobby(string? siteUrl = null)
    {
        AddTestModule();
        AddAsset(TestModule.Address, File.ReadAllBytes(LobbySite.Module));
        AddAssetFolder(LobbySite.Content);
        LaunchShell((GameAppConfigNames.IsBuildIn, "True"), (GameAppConfigNames.DebugResourcesUrl, siteUrl ?? NoSite));
        AwaitLobby();
    }

    /// <summary>Runs frames until the lobby is ready once more than when this last returned.</summary>
    public void AwaitLobby(double frameSeconds = 0)
    {
        _lobbiesAwaited++;
        RunUntil(() => Log.Lines.Count(line => line == "Lobby ready") >= _lobbiesAwaited, frameSeconds);
        Frame();
    }

    /// <summary>Runs frames until an entity that <see cref="Find"/> would find is there and laid out.</summary>
    public Entity WaitFor(string path)
    {
        RunUntil(() => FindAll(path).Count > 0);
        Frame();
        return Find(path);
    }

    /// <summary>Taps as a player would: once the entity is scrolled into view, pop-ups have settled and buttons take taps.</summary>
    public void TapWhenReady(string path)
    {
        ScrollTo(WaitFor(path));
        Advance(0.3, frameSeconds: 0.1);
        Tap(path);
    }

    /// <summary>What the first label at or below an entity shows.</summary>
    public string TextOf(string path) => WaitFor(path).GetInChildren<Label>()!.Text;

    private static void ScrollTo(Entity entity)
    {
        if (entity.GetInParents<ScrollView>() is not { Vertical: true, Content: { } content } list)
            return;

        var (place, view) = (entity.Transform.WorldRect, list.Transform.WorldRect);
        if (place.Center.Y < view.YMin || place.Center.Y > view.YMax)
            content.AnchoredPosition += Vector2.UnitY * (place.YMin < view.YMin ? view.YMin - place.YMin : view.YMax - place.YMax);
    }
}
