using System.ComponentModel;
using System.Reflection;
using System.Reflection.Metadata;
using System.Text.Json;

namespace Framework.RunTimeManager;

/// <summary>
/// Json.NET, System.Text.Json and the type descriptors that Json.NET asks keep what they learn of each type for good, and so would
/// keep every module that has been let go in memory. This forgets the types of all of them.
/// </summary>
internal static class LibraryTypeCaches
{
    private const string Tag = "[RunTime]";

    /// <summary>
    /// Run after a module's context has been unloaded. Each run also catches what a thread that was still parsing for an older
    /// module put back since the last one.
    /// </summary>
    public static void ForgetRetiredModules()
    {
        var retired = new RetiredTypes();
        Report("Json.NET", JsonNetTypeCaches.Forget(retired));
        Report("the type descriptors", TypeDescriptorCaches.Forget(retired));

        // Both libraries clear all their type caches for hot reload, through handlers that they declare for it.
        Report("the type descriptors", ClearForHotReload(typeof(TypeDescriptor).Assembly));
        Report("System.Text.Json", ClearForHotReload(typeof(JsonSerializer).Assembly));
    }

    /// <summary>What is wrong, or null.</summary>
    private static string? ClearForHotReload(Assembly library)
    {
        var handlers = library.GetCustomAttributes<MetadataUpdateHandlerAttribute>()
            .Select(handler => handler.HandlerType.GetMethod("ClearCache", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic, [typeof(Type[])]))
            .OfType<MethodInfo>()
            .ToList();
        foreach (var clear in handlers)
            clear.Invoke(null, [null]);
        return handlers.Count > 0 ? null : "it declares no cache handler";
    }

    private static void Report(string library, string? fault)
    {
        if (fault is not null)
            ULog.LogError($"{Tag}The type caches of {library} cannot be cleared, so a module that used it stays in memory: {fault}");
    }
}
