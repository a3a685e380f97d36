using System.Runtime.CompilerServices;

namespace Zorvo.Event;

/// <summary>Tells receivers apart by identity, whatever their own equality says. Values and strings have none, and go by content.</summary>
internal sealed class ReceiverComparer : IEqualityComparer<object>
{
    public static ReceiverComparer Instance { get; } = new();

    public new bool Equals(object? x, object? y) => x is ValueType or string ? x.Equals(y) : ReferenceEquals(x, y);

    public int GetHashCode(object obj) => obj is ValueType or string ? obj.GetHashCode() : RuntimeHelpers.GetHashCode(obj);
}
