using Engine;

namespace HotFix;

/// <summary>A line of a list: an icon, a title and a line of detail.</summary>
public sealed class Row : Behaviour
{
    public Image Icon = null!;
    public Caption Title = null!;
    public Caption Detail = null!;
}
