namespace Framework.Logic.GameTestTools;

/// <summary>Marks a static method without parameters as an entry of the test catalogue.</summary>
[AttributeUsage(AttributeTargets.Method)]
public class GameTestMethodAttribute : Attribute
{
    public string? Name;
    public string? Tips;
    public string? Head;
    public int Order = 99999999;

    public GameTestMethodAttribute()
    {
    }

    /// <param name="order">0 stands for the name's hash code, which differs from one run to the next.</param>
    public GameTestMethodAttribute(string? head, string? name, string? tips = "", int order = 0)
    {
        Head = head;
        Name = name;
        Tips = tips;
        Order = order != 0 ? order : name?.GetHashCode() ?? 0;
    }
}
