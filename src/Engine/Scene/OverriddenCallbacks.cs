using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Finds the callbacks that a component type overrides, so that the others cost nothing.</summary>
internal static class OverriddenCallbacks
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly (string Name, Callbacks Callback)[] s_named =
    [
        ("WhenCreated", Callbacks.Created),
        ("WhenEnabled", Callbacks.Enabled),
        ("WhenStarted", Callbacks.Started),
        ("EachPhysicsStep", Callbacks.PhysicsStep),
        ("EachFrame", Callbacks.Frame),
        ("EachLateFrame", Callbacks.LateFrame),
        ("WhenDisabled", Callbacks.Disabled),
        ("WhenDestroyed", Callbacks.Destroyed),
        ("WhenDiscarded", Callbacks.Discarded),
        ("WhenFocusChanged", Callbacks.FocusChanged),
        ("WhenPauseChanged", Callbacks.PauseChanged),
        ("WhenQuitting", Callbacks.Quitting),
        ("WhenRectChanged", Callbacks.RectChanged),
        ("WhenParentChanged", Callbacks.ParentChanged),
        ("WhenChildrenChanged", Callbacks.ChildrenChanged),
    ];

    // Keyed weakly: a strong key would keep a game module loaded for good.
    private static readonly ConditionalWeakTable<Type, StrongBox<Callbacks>> s_byType = [];

    public static Callbacks Of(Type type) => s_byType.GetValue(type, static type => new StrongBox<Callbacks>(Find(type))).Value;

    private static Callbacks Find(Type type)
    {
        if (type == typeof(Behaviour))
            return Callbacks.None;

        var found = Of(type.BaseType!);

        // Asked for by name: a list of all its methods would make an object for each method of the type and of every type it
        // derives from, which for the components of a start came to about a megabyte kept by the runtime's caches.
        foreach (var (name, callback) in s_named)
        {
            foreach (var member in type.GetMember(name, MemberTypes.Method, Declared))
            {
                if (member is MethodInfo { IsVirtual: true } method && method.GetBaseDefinition().DeclaringType == typeof(Behaviour))
                    found |= callback;
            }
        }

        return found;
    }
}
