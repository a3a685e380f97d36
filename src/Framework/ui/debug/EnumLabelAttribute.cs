namespace Framework.Logic.AttributeExpansion;

/// <summary>The text that an inspector shows for an enumeration's field or member. The player does not read it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class EnumLabelAttribute(string header) : Attribute
{
    public string Header => header;
}
