namespace Framework;

/// <summary>Names the type that editing tools should show a member as. Nothing reads it at run time.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class RuntimeCustomSerializedPropertyAttribute(string typeFullName) : Attribute
{
    public readonly string m_typeFullName = typeFullName;
}
