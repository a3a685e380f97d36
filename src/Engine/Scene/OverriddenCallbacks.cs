using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Finds the callbacks that a component type overrides, so that the others cost nothing.</summary>
internal static class OverriddenCallbacks
{
    // Keyed weakly: a strong key would keep a game module loaded for good.
    private static readonly ConditionalWeakTable<Type, StrongBox<Callbacks>> s_byType = [];

    public static Callbacks Of(Type type) => s_byType.GetValue(type, static type => new StrongBox<Callbacks>(Find(type))).Value;

    private static Callbacks Find(Type type)
    {
        if (type == typeof(Behaviour))
            return Callbacks.None;

        var found = Of(type.BaseType!);
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        {
            if (method.IsVirtual && method.GetBaseDefinition().DeclaringType == typeof(Behaviour))
                found |= Named(method.Name);
        }

        return found;
    }

    private static Callbacks Named(string method) => method switch
    {
        "WhenCreated" => Callbacks.Created,
        "WhenEnabled" => Callbacks.Enabled,
        "WhenStarted" => Callbacks.Started,
        "EachPhysicsStep" => Callbacks.PhysicsStep,
        "EachFrame" => Callbacks.Frame,
        "EachLateFrame" => Callbacks.LateFrame,
        "WhenDisabled" => Callbacks.Disabled,
        "WhenDestroyed" => Callbacks.Destroyed,
        "WhenDiscarded" => Callbacks.Discarded,
        "WhenFocusChanged" => Callbacks.FocusChanged,
        "WhenPauseChanged" => Callbacks.PauseChanged,
        "WhenQuitting" => Callbacks.Quitting,
        "WhenRectChanged" => Callbacks.RectChanged,
        "WhenParentChanged" => Callbacks.ParentChanged,
        "WhenChildrenChanged" => Callbacks.ChildrenChanged,
        _ => Callbacks.None,
    };
}
