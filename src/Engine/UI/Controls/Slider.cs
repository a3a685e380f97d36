using System.Numerics;

namespace Engine;

/// <summary>A value in a range, shown from left to right and set by pressing or dragging. One that is not interactable is a progress bar.</summary>
public class Slider : Selectable, IDragHandler
{
    /// <summary>Stretched over its parent's width up to the value; a filled image gets the value as its amount instead.</summary>
    public Transform? Fill;

    /// <summary>Anchored at the value along its parent's width.</summary>
    public Transform? Handle;

    public float MinValue;
    public float MaxValue = 1;

    /// <summary>Held within the range once the slider is enabled. Setting a new value raises <see cref="ValueChanged"/>.</summary>
    [Stored]
    public float Value
    {
        get;
        set
        {
            float held = IsRunning ? MathF.Max(MinValue, MathF.Min(value, MaxValue)) : value;
            if (field == held)
                return;

            field = held;
            if (IsRunning)
                ShowValue();
            ValueChanged.Invoke(held);
        }
    }

    public UiEvent<float> ValueChanged { get; } = new();

    public override void WhenPressed(PointerEvent pointer)
    {
        base.WhenPressed(pointer);
        WhenDragged(pointer);
    }

    public void WhenDragBegan(PointerEvent pointer)
    {
    }

    public void WhenDragged(PointerEvent pointer)
    {
        if (!IsInteractable)
            return;

        var track = (Handle ?? Fill)?.Parent ?? Transform;
        Value = float.Lerp(MinValue, MaxValue, Maths.InverseLerp(track.Rect.XMin, track.Rect.XMax, pointer.PositionIn(track).X));
    }

    public void WhenDragEnded(PointerEvent pointer)
    {
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        Value = Value;
        ShowValue();
    }

    private void ShowValue()
    {
        float share = Maths.InverseLerp(MinValue, MaxValue, Value);
        if (Fill?.Entity.Get<Image>() is { Mode: ImageMode.Filled } image)
            image.FillAmount = share;
        else if (Fill is not null)
            Span(Fill, 0, share);
        if (Handle is not null)
            Span(Handle, share, share);

        static void Span(Transform part, float from, float to)
        {
            part.AnchorMin = new Vector2(from, part.AnchorMin.Y);
            part.AnchorMax = new Vector2(to, part.AnchorMax.Y);
        }
    }
}
