namespace Framework.ViewModule;

/// <summary>The sorting orders that one layer has handed out.</summary>
internal sealed class LayerSortingOrderData
{
    /// <summary>The order of the layer's own canvas.</summary>
    public int baseSortingOrder;

    /// <summary>How far above the base the highest order lies; 0 while the layer is empty.</summary>
    public int curOffsetSortingOrder;
}
