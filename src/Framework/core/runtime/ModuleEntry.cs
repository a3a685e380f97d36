/*
 * Creates the game module's main object by reflection and looks up its operations once, in the
 * constructor. Each public method then passes its own MethodInfo and arguments to Call, which
 * invokes it on that single object or does nothing if the look-up found none.
 */
using System.Reflection;
using Framework.Logic.Modules;

namespace Framework.RunTimeManager;

/// <summary>The game module's entry object with its operations, bound by name. One that the class lacks is never called.</summary>
internal sealed class ModuleEntry
{
    private readonly object m_mainClass;
    private readonly MethodInfo? m_onStarUp;
    private readonly MethodInfo? m_onShutDown;
    private readonly MethodInfo? m_applicationFocus;
    private readonly MethodInfo? m_onApplicationPause;
    private readonly MethodInfo? m_onApplicationQuit;
    private readonly MethodInfo? m_getLanguageInfoByID;

    /// <exception cref="AmbiguousMatchException">An operation that is bound by name alone is overloaded.</exception>
    public ModuleEntry(Type appType)
    {
        // Runs the module class's public parameterless constructor; without one this throws
        // MissingMethodException.
        m_mainClass = Activator.CreateInstance(appType)!;
        // GetMethod finds public methods only. A missing or non-public operation leaves null in
        // the field.
        m_onStarUp = appType.GetMethod("OnStarUp");
        m_onShutDown = appType.GetMethod("OnShutDown");
        m_applicationFocus = appType.GetMethod("OnApplicationFocus");
        m_onApplicationPause = appType.GetMethod("OnApplicationPause");
        m_onApplicationQuit = appType.GetMethod("OnApplicationQuit");
        // The parameter types are given, so other overloads of this name, such as one with an int
        // id, cause no ambiguity.
        m_getLanguageInfoByID = appType.GetMethod("GetLanguageInfoByID", [typeof(LanguageType), typeof(string)]);
    }

    public void OnStarUp() => Call(m_onStarUp);

    public void OnShutDown() => Call(m_onShutDown);

    public void OnApplicationFocus(bool hasFocus) => Call(m_applicationFocus, hasFocus);

    public void OnApplicationPause(bool pauseStatus) => Call(m_onApplicationPause, pauseStatus);

    public void OnApplicationQuit() => Call(m_onApplicationQuit);

    /// <summary>
    /// Null when the class lacks the method or the method itself returns null.
    /// </summary>
    public string? GetLanguageInfoByID(LanguageType languageType, string id) => (string?)Call(m_getLanguageInfoByID, languageType, id);

    /// <summary>
    /// DoNotWrapExceptions lets an exception from the module reach the caller as it was thrown, not
    /// inside a TargetInvocationException.
    /// </summary>
    private object? Call(MethodInfo? operation, params object?[] arguments) =>
        operation?.Invoke(m_mainClass, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
}
