using System.Numerics;

namespace Engine;

public sealed partial class Transform
{
    private static readonly Vector2 s_centre = new(0.5f);

    private Vector2 _anchorMin = s_centre;
    private Vector2 _anchorMax = s_centre;
    private Vector2 _pivot = s_centre;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta;
    private Vector2 _size;

    /// <summary>The rectangle in local space, where the pivot is the origin. Empty until it is given a size or stretched.</summary>
    public Rect Rect => new(-_pivot * _size, _size);

    /// <summary>The point of the parent's rectangle, as fractions of it, that the lower left corner is tied to.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetRectValue(ref _anchorMin, value);
    }

    /// <summary>The point of the parent's rectangle, as fractions of it, that the upper right corner is tied to.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetRectValue(ref _anchorMax, value);
    }

    /// <summary>The point of the own rectangle, as fractions of it, that is positioned, and rotated and scaled about.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            if (_pivot == value)
                return;

            _pivot = value;
            UpdateRect(pivotChanged: true);
        }
    }

    /// <summary>Where the pivot is, measured from the matching point between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            if (_anchoredPosition == value)
                return;

            _anchoredPosition = value;
            Moved();
        }
    }

    /// <summary>How much larger the rectangle is than the span between its anchors: its size, when they coincide.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => SetRectValue(ref _sizeDelta, value);
    }

    /// <summary>The size itself. Setting it leaves the anchors as they are.</summary>
    public Vector2 Size
    {
        get => _size;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The lower left corner, measured from its anchor. Setting it leaves the opposite corner where it is.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - (_sizeDelta * _pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner, measured from its anchor. Setting it leaves the opposite corner where it is.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The smallest upright box in the world's x and y that holds the rectangle.</summary>
    public Rect WorldRect => Rect.Transformed(LocalToWorld);

    private Vector2 AnchorSpan => Parent is null ? default : (_anchorMax - _anchorMin) * Parent._size;

    private Vector2 AnchorPoint =>
        Parent is null ? default : (_anchorMin + ((_anchorMax - _anchorMin) * _pivot) - Parent._pivot) * Parent._size;

    /// <summary>Makes the rectangle fill its parent's.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    public void SetSize(Axis axis, float size) => SizeDelta = _sizeDelta.With(axis, size - AnchorSpan.On(axis));

    /// <summary>Writes the four corners in world space: lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var rect = Rect;
        corners[0] = TransformPoint(new Vector3(rect.XMin, rect.YMin, 0));
        corners[1] = TransformPoint(new Vector3(rect.XMin, rect.YMax, 0));
        corners[2] = TransformPoint(new Vector3(rect.XMax, rect.YMax, 0));
        corners[3] = TransformPoint(new Vector3(rect.XMax, rect.YMin, 0));
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        _sizeDelta = max - min;
        _anchoredPosition = min + (_sizeDelta * _pivot);
        UpdateRect();
    }

    private void SetRectValue(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;

        field = value;
        UpdateRect();
    }

    /// <summary>Settles the sizes of the whole subtree, and only then tells those whose rectangle changed.</summary>
    private void UpdateRect(bool pivotChanged = false)
    {
        Moved();
        if (!pivotChanged && _size.Equals(AnchorSpan + _sizeDelta))
            return;

        using var resized = PooledList<Entity>.Rent();
        Resize(resized.Items);
        foreach (var entity in resized.Items)
            entity.Notify(Callbacks.RectChanged);
    }

    private void Resize(List<Entity> resized)
    {
        _size = AnchorSpan + _sizeDelta;
        if (Entity.IsActive)
            resized.Add(Entity);
        foreach (var child in Children)
        {
            if (!child._size.Equals(child.AnchorSpan + child._sizeDelta))
                child.Resize(resized);
        }
    }
}
