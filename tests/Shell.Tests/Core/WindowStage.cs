using Engine;
using Framework;
using Framework.ViewModule;
using TestSupport;

namespace Shell.Tests.Core;

/// <summary>The running shell with the template of a <see cref="ProbeWindow"/>, registered as window <see cref="Id"/>.</summary>
public sealed class WindowStage : IDisposable
{
    public const int Id = 10;
    public const string Address = "Assets/Probe.prefab";

    private readonly int _handlesAtStart;

    public WindowStage(bool destroyable = true)
    {
        App.StartShell();
        App.AddAsset(Address, """
            {
              "anchor": "stretch", "margin": 20, "scale": 2, "ProbeWindow": {},
              "children": [
                {
                  "name": "Glow", "active": false,
                  "Canvas": { "OverrideSorting": true }, "SortingOrderTool4Canvas": { "offsetSortingOrder": 3 },
                },
                { "name": "Spark", "SpriteRenderer": {}, "SortingOrderTool4Renderer": {} },
                { "name": "Hero", "SortingGroup": {}, "SortingOrderTool4SoringGroup": {}, "SortingOrderTool4Canvas": {} },
              ],
            }
            """);
        GameApp.View.RegisterViewModule(Record = new ViewModuleData(Id, Loader, Address, destroyable));
        _handlesAtStart = AssetSystem.LiveHandles;
    }

    public TestApp App { get; } = new();

    public ProbeLoader Loader { get; } = new();

    public ViewModuleData Record { get; }

    /// <summary>The asset handles that windows hold.</summary>
    public int Handles => AssetSystem.LiveHandles - _handlesAtStart;

    public bool IsMasked => GameApp.View.m_maskUI!.ActiveSelf;

    /// <summary>The window entities that exist, shown or hidden.</summary>
    public int Instances => GameApp.View.m_layerObjects.Sum(layer => layer.GetAllInChildren<ProbeWindow>(includeInactive: true).Count);

    /// <summary>Opens a window of the probe's template, registering its id first if that is new.</summary>
    public ProbeWindow Open(int id = Id, UILayers layer = UILayers.First)
    {
        if (GameApp.View.GetViewModuleData(id) is null)
            GameApp.View.RegisterViewModule(new ViewModuleData(id, null, Address, isCanDestory: true));
        App.Await(GameApp.View.OpenView(id, null, layer));
        return GameApp.View.GetViewModule<ProbeWindow>(id)!;
    }

    /// <summary>Starts an open and runs it up to the loader, which then waits for the source that is answered.</summary>
    public (Task Open, TaskCompletionSource Loader) OpenUpToLoader(object data)
    {
        var gate = new TaskCompletionSource();
        Loader.Work = gate.Task;
        var open = GameApp.View.OpenView(Id, data);
        App.RunUntil(() => Loader.Loads > 0);
        return (open, gate);
    }

    public void Dispose() => App.Dispose();
}
