namespace Framework;

/// <summary>Tells editing tools to show a member in their default way. Nothing reads it at run time.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class RuntimeDefaultSerializedPropertyAttribute : Attribute;
