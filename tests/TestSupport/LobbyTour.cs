using System.Numerics;
using Engine;
using Framework;
using Framework.ViewModule;
using Providers;

namespace TestSupport;

/// <summary>
/// Opens, by pointer alone, every tab and exhibit that the lobby's tables list and every window that it has registered.
/// It starts and ends on the first tab.
/// </summary>
public sealed class LobbyTour(TestApp app)
{
    private const int FirstWindowId = 100;
    private const int MostNotches = 100;

    /// <summary>The one thing that no table tells: on which page what is tapped to open a pop-up.</summary>
    private static readonly (string Page, string Button)[] s_popUps =
    [
        ("HomeTab", "OpenSettings"),
        ("MailTab", "welcome"),
        ("WindowsTile", "ShowPopup"),
        ("DecorationsTile", "Start"),
    ];

    private readonly HashSet<ViewModuleData> _opened = [];

    /// <summary>Raised before each tap, which is told as a release, and before each turn of the wheel.</summary>
    public event Action<InputEvent>? Acting;

    /// <summary>Raised when a page or a pop-up has come to the front, with its name and its entity.</summary>
    public event Action<string, Entity>? Shown;

    /// <summary>Must be false without a back end, since there is no mail to open then.</summary>
    public bool OpensPopUps { get; init; } = true;

    /// <exception cref="InvalidOperationException">A window has no way in that is known here.</exception>
    public void Run()
    {
        _opened.Clear();
        string[] tabs = NamesOfChildren("HomeWindow/Tabs");
        foreach (string tab in tabs.Skip(1).Append(tabs[0]))
        {
            var page = Visit(tab, "HomeWindow/Pages");
            if (tab == "GalleryTab")
                VisitExhibits(tab, page);
        }

        for (int id = FirstWindowId; OpensPopUps && GameApp.View.GetViewModuleData(id) is { } window; id++)
        {
            if (!_opened.Contains(window) && !GameApp.View.IsOpened(id))
                throw new InvalidOperationException($"Nothing opened {window.m_assetPath}. Add its button to {nameof(LobbyTour)}.");
        }
    }

    private static Entity? ActiveChildOf(Entity host) =>
        host.Transform.Children.ToArray().Select(child => child.Entity).FirstOrDefault(child => child.IsActive);

    private static bool IsUnderPointer(Entity entity)
    {
        var hit = CanvasRaycaster.Hit(entity.Transform.WorldRect.Center)?.Transform;
        while (hit is not null && hit != entity.Transform)
            hit = hit.Parent;
        return hit is not null;
    }

    private string[] NamesOfChildren(string path) => Array.ConvertAll(app.WaitFor(path).Transform.Children.ToArray(), child => child.Name);

    private void VisitExhibits(string tab, Entity gallery)
    {
        foreach (string tile in NamesOfChildren("Tiles"))
        {
            Visit(tile, "Exhibits");
            Tap("Heading/Back");
            Show(tab, gallery);
        }
    }

    private Entity Visit(string button, string hostPath)
    {
        var host = app.Find(hostPath);
        var former = ActiveChildOf(host);
        Tap(button);
        app.RunUntil(() => ActiveChildOf(host) is { } shown && shown != former);
        var page = ActiveChildOf(host)!;

        // The first page with ads asks for consent, in a form that is the provider's and no window.
        if (button == "ShopTab" && LocalAdConsent.StoredAnswer is null)
        {
            Show("ConsentForm", app.WaitFor("ConsentForm"));
            Tap("ConsentForm/Panel/Agree");
        }

        Show(button, page);
        foreach (var popUp in s_popUps.Where(popUp => OpensPopUps && popUp.Page == button))
        {
            VisitPopUp(popUp.Button);
            Show(button, page);
        }

        return page;
    }

    private void VisitPopUp(string button)
    {
        app.WaitFor(button);
        var open = GameApp.View.GetOpenList();
        Tap(button);
        ViewModuleData? Newcomer() => GameApp.View.GetOpenList().Except(open).FirstOrDefault(window => window.m_id >= FirstWindowId);
        app.RunUntil(() => Newcomer() is not null);
        _opened.Add(Newcomer()!);

        var root = Newcomer()!.m_gameObject!;
        Show(root.Name, root);
        Tap(root.GetAllInChildren<Button>().Find(candidate => candidate.Name == "Close")?.Entity ?? root);
        app.RunUntil(() => !root.Exists());
    }

    private void Show(string name, Entity screen)
    {
        app.Advance(0.5, frameSeconds: 0.1);
        Shown?.Invoke(name, screen);
    }

    private void Tap(string path) => Tap(app.WaitFor(path));

    private void Tap(Entity target)
    {
        for (int notches = 0; notches < MostNotches && !IsUnderPointer(target) && target.GetInParents<ScrollView>() is { } list; notches++)
        {
            var middle = list.View.WorldRect.Center;
            var turn = new InputEvent(InputKind.Wheel, middle, new Vector2(0, MathF.Sign(target.Transform.WorldRect.Center.Y - middle.Y)));
            Acting?.Invoke(turn);
            app.Send(turn);
        }

        app.RunUntil(() => IsUnderPointer(target));
        var place = target.Transform.WorldRect.Center;
        Acting?.Invoke(new InputEvent(InputKind.PointerUp, place));
        app.Tap(place);
    }
}
