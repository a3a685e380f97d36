namespace Framework.ViewModule;

/// <summary>Loads what a window needs besides its template.</summary>
public abstract class BaseViewModuleLoader
{
    /// <summary>Awaited after the template has loaded and before the window is made from it.</summary>
    public abstract Task OnLoad(object? data);

    /// <summary>Runs when a close destroys the window, or when the open that loaded for it was stopped.</summary>
    public abstract void OnUnLoad();
}
