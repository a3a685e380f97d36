namespace Engine;

public sealed partial class Transform
{
    /// <summary>For a new, dormant transform without children, which has nobody to tell of the change.</summary>
    internal void CopyFrom(Transform original)
    {
        _anchorMin = original._anchorMin;
        _anchorMax = original._anchorMax;
        _pivot = original._pivot;
        _anchoredPosition = original._anchoredPosition;
        _sizeDelta = original._sizeDelta;
        _size = AnchorSpan + _sizeDelta;
        _depth = original._depth;
        _localRotation = original._localRotation;
        _localScale = original._localScale;
    }
}
