using Framework;
using Framework.ViewModule;

namespace HotFix;

/// <summary>One of the lobby's <see cref="Windows"/>. Closing it destroys it and releases its template.</summary>
public sealed record Window(int Id, string Template, UILayers Layer)
{
    /// <summary>Ends when the window is open. Asking again while it loads does nothing.</summary>
    public Task Open(object? data = null) => GameApp.View.IsLoading(Id) ? Task.CompletedTask : GameApp.View.OpenView(Id, data, Layer);

    /// <summary>Null while the window is not open.</summary>
    public T? View<T>()
        where T : BaseViewModule => GameApp.View.GetViewModule<T>(Id);
}
