namespace Engine;

/// <summary>
/// Lets files fill, and copies carry, a property or a non-public field. Public fields need no mark:
/// they are stored unless they are read-only, hold a callback or carry <see cref="NonSerializedAttribute"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class StoredAttribute : Attribute
{
    /// <summary>What files call a property, when that is not its own name.</summary>
    public string? Name { get; init; }
}
