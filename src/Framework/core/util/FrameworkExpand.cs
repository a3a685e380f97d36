/*
 * Lets callers address events, views, states and data modules by enum name: each of these
 * extensions casts the name to int and forwards to the manager's overload that takes an id.
 * Nothing is stored here, so results and tasks are the manager's own. Opening or closing a view
 * and activating a state also write a log line first. ToHex stands apart and turns a colour into
 * text.
 */
using Engine;
using Framework.DataModule;
using Framework.EventSystem;
using Framework.Logic.Modules;
using Framework.State;
using Framework.ViewModule;

namespace Framework;

/// <summary>The registries addressed by the framework's name tables instead of plain ids.</summary>
public static class FrameworkExpand
{
    /// <summary>
    /// The enum member's numeric value is the event id, so renumbering a member changes the event
    /// it reaches.
    /// </summary>
    public static void RegisterEvent(this EventSystemManager manager, LocalMessageName name, HandlerEvent handle) =>
        manager.RegisterEvent((int)name, handle);

    public static void UnRegisterEvent(this EventSystemManager manager, LocalMessageName name, HandlerEvent handle) =>
        manager.UnRegisterEvent((int)name, handle);

    public static void Dispatch(this EventSystemManager manager, object? sender, LocalMessageName name, BaseEventArgs? eventArgs = null) =>
        manager.Dispatch(sender, (int)name, eventArgs);

    public static void DispatchNow(
        this EventSystemManager manager, object? sender, LocalMessageName name, BaseEventArgs? eventArgs = null) =>
        manager.DispatchNow(sender, (int)name, eventArgs);

    public static Task OpenView(
        this ViewModuleManager manager,
        ViewName name,
        object? data = null,
        UILayers layer = UILayers.First,
        Action<Entity>? loadedCallBack = null,
        Action<Entity>? openedCallBack = null)
    {
        // Logged before the call, so the request shows up even when opening then fails, provided
        // ULog is switched on.
        ULog.LogFormat("<color=red>[ViewModule]</color>OpenView( {0} )", name);
        // The task is handed back without being awaited, so the caller must await it to learn of
        // completion or failure.
        return manager.OpenView((int)name, data, layer, loadedCallBack, openedCallBack);
    }

    public static void CloseView(this ViewModuleManager manager, ViewName name)
    {
        ULog.LogFormat("<color=red>[ViewModule]</color>CloseView( {0} )", name);
        manager.CloseView((int)name);
    }

    public static bool IsOpened(this ViewModuleManager manager, ViewName name) => manager.IsOpened((int)name);

    public static bool IsLoading(this ViewModuleManager manager, ViewName name) => manager.IsLoading((int)name);

    public static bool IsOpenedOrLoading(this ViewModuleManager manager, ViewName name) => manager.IsOpenedOrLoading((int)name);

    public static T? GetViewModule<T>(this ViewModuleManager manager, ViewName name)
        where T : BaseViewModule => manager.GetViewModule<T>((int)name);

    public static void ActiveState(this StateManager manager, StateName name)
    {
        ULog.LogFormat("<color=red>[State]</color>ActiveState( {0} )", name);
        manager.ActiveState((int)name);
    }

    public static T? GetState<T>(this StateManager manager, StateName name)
        where T : State.State => manager.GetState<T>((int)name);

    public static T? GetDataModule<T>(this DataModuleManager manager, DataName name)
        where T : IDataModule => manager.GetDataModule<T>((int)name);

    /// <summary>Eight upper-case hexadecimal digits: red, green, blue, alpha.</summary>
    public static string ToHex(this Color color)
    {
        // The conversion brings the channels to bytes, and each byte becomes two digits in array
        // order: 255, 128, 0, 255 gives "FF8000FF".
        Color32 bytes = color;
        return Convert.ToHexString([bytes.R, bytes.G, bytes.B, bytes.A]);
    }
}
