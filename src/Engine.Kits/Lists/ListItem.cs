namespace Engine.Kits;

/// <summary>The root of one row of a <see cref="RecyclingList"/>. The same copy shows many rows, one after another.</summary>
public sealed class ListItem : Behaviour
{
    /// <summary>The row it shows at the moment.</summary>
    public int Index { get; internal set; } = -1;

    internal ListItem? Template { get; set; }
}
