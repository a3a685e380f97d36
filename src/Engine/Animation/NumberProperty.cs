/*
 * Turns a track's path, component and property names into an object that reads and writes one
 * float. Find looks the names up by reflection and picks a Channel for the property's type, which
 * holds delegates bound to the owner. AnimatedValue then uses Value each frame, and checks
 * beforehand that the owner still exists.
 */
using System.Numerics;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Reads and writes the number that a track names, without reflection or boxing once it is found.</summary>
internal abstract class NumberProperty(EngineObject owner)
{
    public EngineObject Owner { get; } = owner;

    public abstract float Value { get; set; }

    /// <summary>Null when the object, the component or the property is not there.</summary>
    public static NumberProperty? Find(Transform root, AnimationTrack track)
    {
        var transform = track.Path == "" ? root : root.Find(track.Path);
        EngineObject? owner = transform is null || track.Component == "" ? transform : FindComponent(transform.Entity, track.Component);
        string[] names = track.Property.Split('.', 2);
        if (owner?.GetType().GetProperty(names[0]) is not { CanRead: true, CanWrite: true } property)
            return null;

        var type = property.PropertyType;
        // "LocalScale.Y" gives index 1. A longer rest, as in "A.B.C", matches no case and gives
        // null.
        return (names.Length == 1 ? "" : names[1]) switch
        {
            "" when type == typeof(float) => new Channel<float>(owner, property, 0),
            [var axis and ('X' or 'Y')] when type == typeof(Vector2) => new Channel<Vector2>(owner, property, axis - 'X'),
            [var axis and ('X' or 'Y' or 'Z')] when type == typeof(Vector3) => new Channel<Vector3>(owner, property, axis - 'X'),
            [var c and ('R' or 'G' or 'B' or 'A')] when type == typeof(Color) => new Channel<Color>(owner, property, "RGBA".IndexOf(c)),
            _ => null,
        };
    }

    private static Behaviour? FindComponent(Entity entity, string className)
    {
        foreach (var behaviour in entity.Behaviours)
        {
            // Goes up the base classes, so the first behaviour in the list that is or derives from
            // the named class wins.
            for (var type = behaviour.GetType(); type is not null; type = type.BaseType)
            {
                if (type.Name == className)
                    return behaviour;
            }
        }

        return null;
    }

    private sealed class Channel<T>(EngineObject owner, PropertyInfo property, int index) : NumberProperty(owner)
        where T : unmanaged
    {
        /// <summary>
        /// T must be exactly the property's type, which Find has checked, or the delegates cannot
        /// be made.
        /// </summary>
        private readonly Func<T> _get = property.GetMethod!.CreateDelegate<Func<T>>(owner);
        private readonly Action<T> _set = property.SetMethod!.CreateDelegate<Action<T>>(owner);

        public override float Value
        {
            get
            {
                var whole = _get();
                return Numbers(ref whole)[index];
            }

            set
            {
                // Reads afresh so that the other channels keep what others wrote: setting index 1
                // of (1, 2, 3) to 5 writes (1, 5, 3).
                var whole = _get();
                Numbers(ref whole)[index] = value;
                _set(whole);
            }
        }

        /// <summary>
        /// A view and not a copy, so writing to it changes the caller's variable. The index counts
        /// floats in the order they lie in memory.
        /// </summary>
        private static Span<float> Numbers(ref T whole) => MemoryMarshal.Cast<T, float>(new Span<T>(ref whole));
    }
}
