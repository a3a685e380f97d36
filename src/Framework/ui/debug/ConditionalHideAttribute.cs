namespace Framework.Logic.AttributeExpansion;

/// <summary>Tells an inspector to grey out or hide a field while other fields are off. The player does not read it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public class ConditionalHideAttribute(string conditionalSourceField, bool hideInInspector = false, bool inverse = false) : Attribute
{
    public string ConditionalSourceField = conditionalSourceField;
    public string ConditionalSourceField2 = "";
    public bool HideInInspector = hideInInspector;
    public bool Inverse = inverse;
}
