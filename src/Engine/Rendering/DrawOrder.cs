namespace Engine;

/// <summary>A place among the things that one camera draws: by sorting layer, then by order, then from far to near.</summary>
/// <param name="Layer">A rank from <see cref="SortingLayers"/>.</param>
/// <param name="Depth">The world z.</param>
public readonly record struct DrawOrder(int Layer, int Order, float Depth = 0) : IComparable<DrawOrder>
{
    public int CompareTo(DrawOrder other) =>
        Layer != other.Layer ? Layer.CompareTo(other.Layer) : Order != other.Order ? Order.CompareTo(other.Order) : other.Depth.CompareTo(Depth);
}
