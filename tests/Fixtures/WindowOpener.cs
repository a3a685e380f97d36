using Engine;
using Framework;
using Framework.ViewModule;

namespace Fixtures;

/// <summary>Opens a window whose template's address is misspelt, as a game's code might.</summary>
public sealed class WindowOpener : Behaviour
{
    public string Address = "";

    protected override void WhenStarted()
    {
        GameApp.View.RegisterViewModule(new ViewModuleData(100, null, Address, isCanDestory: true));
        GameApp.View.OpenView(100, null, UILayers.First).Forget();
    }
}
