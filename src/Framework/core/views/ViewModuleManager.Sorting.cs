using Engine;

namespace Framework.ViewModule;

public sealed partial class ViewModuleManager
{
    /// <summary>The step between the sorting orders of a layer's windows, which leaves room for each window's own pieces.</summary>
    public const int ViewIncreaseSortingOrder = 10;

    private readonly Dictionary<int, LayerSortingOrderData> layerSortingOrderDataDic = [];

    /// <summary>Takes each layer's base sorting order from its canvas, and counts the layer as empty.</summary>
    public void InitLayerSortingOrderData()
    {
        layerSortingOrderDataDic.Clear();
        for (int i = 0; i < m_layerObjects.Length; i++)
            layerSortingOrderDataDic[i] = new LayerSortingOrderData { baseSortingOrder = m_layerObjects[i].Get<Canvas>()!.SortingOrder };
    }

    /// <summary>Gives a window the next sorting order of a layer. An unknown layer counts as <see cref="UILayers.Second"/>.</summary>
    public void SetViewModuleSortingOrder(BaseViewModule viewModule, int layerId)
    {
        if (!layerSortingOrderDataDic.ContainsKey(layerId))
            layerId = (int)UILayers.Second;

        var canvas = viewModule.Entity.GetOrAdd<Canvas>();
        viewModule.Entity.GetOrAdd<CanvasRaycaster>();

        var layer = layerSortingOrderDataDic[layerId];
        int nextBase = layerSortingOrderDataDic.GetValueOrDefault(layerId + 1)?.baseSortingOrder ?? int.MaxValue;
        if (layer.baseSortingOrder + layer.curOffsetSortingOrder >= nextBase - ViewIncreaseSortingOrder)
            ReSortViewModuleSortingOrder(layerId);

        canvas.OverrideSorting = true;
        GiveNextOrder(layer, viewModule, canvas);
    }

    /// <summary>Whether the window is in front of its layer. Also true, open or not, when that layer shows one window or none.</summary>
    public bool IsLayerTop(int viewId)
    {
        if (GetViewModuleData(viewId) is not { } asked)
            return false;

        var shown = OpenWindowsOf(asked.layerId).FindAll(record => record.IsShown);
        return shown.Count <= 1 || shown[^1].m_id == viewId;
    }

    private static void GiveNextOrder(LayerSortingOrderData layer, BaseViewModule window, Canvas canvas)
    {
        layer.curOffsetSortingOrder += ViewIncreaseSortingOrder;
        int order = layer.baseSortingOrder + layer.curOffsetSortingOrder;
        canvas.SortingOrder = order;
        window.SetViewModuleSortingOrder(order);
    }

    /// <summary>Closes the gaps that closed windows have left in a layer's orders.</summary>
    private void ReSortViewModuleSortingOrder(int layerId)
    {
        var layer = layerSortingOrderDataDic[layerId];
        layer.curOffsetSortingOrder = 0;
        foreach (var window in OpenWindowsOf(layerId).Select(record => record.m_viewModule!))
        {
            if (window.Entity.Get<Canvas>() is { } canvas)
                GiveNextOrder(layer, window, canvas);
        }
    }

    /// <summary>Starts a layer's orders over once it is empty.</summary>
    private void DynamicCalcLayerCurSortingOrderValue(int layerId)
    {
        bool inUse = m_viewModuleDatas.Values.Any(record =>
            record.layerId == layerId && record.m_viewState is ViewState.Loading or ViewState.Opened && record.m_gameObject.Exists());
        if (!inUse && layerSortingOrderDataDic.TryGetValue(layerId, out var layer))
            layer.curOffsetSortingOrder = 0;
    }

    /// <summary>From back to front.</summary>
    private List<ViewModuleData> OpenWindowsOf(int layerId) =>
    [
        .. m_viewModuleDatas.Values
            .Where(record => record.layerId == layerId && record.IsOpen && record.m_viewModule.Exists())
            .OrderBy(record => record.m_viewModule!.ViewModuleSortingOrderId),
    ];
}
