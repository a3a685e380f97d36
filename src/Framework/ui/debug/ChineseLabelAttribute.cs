namespace Framework.Logic.AttributeExpansion;

/// <summary>The text that an inspector shows for a field. The player does not read it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class ChineseLabelAttribute(string header) : Attribute
{
    public string Header => header;
}
