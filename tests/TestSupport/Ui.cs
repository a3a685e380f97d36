using System.Numerics;
using Engine;

namespace TestSupport;

/// <summary>Builds small pieces of UI in code.</summary>
public static class Ui
{
    /// <summary>A root canvas that takes the pointer.</summary>
    public static Transform Canvas(int order = 0)
    {
        var entity = new Entity("Canvas");
        entity.Add<Canvas>().SortingOrder = order;
        entity.Add<CanvasRaycaster>();
        return entity.Transform;
    }

    /// <summary>An empty entity whose rectangle is measured from its parent's lower left corner.</summary>
    public static Transform Box(Transform parent, Rect rect, string name = "Box")
    {
        var box = new Entity(name, parent).Transform;
        box.AnchorMin = box.AnchorMax = Vector2.Zero;
        box.SizeDelta = rect.Size;
        box.AnchoredPosition = rect.Center;
        return box;
    }

    /// <summary>A text field that fills the rectangle, with a placeholder.</summary>
    public static TextField Field(Transform parent, Rect rect)
    {
        var entity = Add<Image>(parent, rect, "Field").Entity;
        entity.Add<RectMask>();
        entity.SetActive(false);
        var field = entity.Add<TextField>();
        field.Placeholder = Add<Label>(entity.Transform, default, "Placeholder");
        field.TextLabel = Add<Label>(entity.Transform, default, "Text");
        field.TextLabel.Transform.Stretch();
        entity.SetActive(true);
        return field;
    }

    /// <summary>A <see cref="Box"/> with one component.</summary>
    public static T Add<T>(Transform parent, Rect rect, string? name = null)
        where T : Behaviour, new() => Box(parent, rect, name ?? typeof(T).Name).Entity.Add<T>();

    /// <summary>A scroll view that catches the pointer, moving along one axis, with its content at the top left.</summary>
    public static T Scroll<T>(Transform parent, Rect view, Vector2 contentSize, Axis axis, Action<T>? setUp = null)
        where T : ScrollView, new()
    {
        var box = Box(parent, view, typeof(T).Name);
        box.Entity.SetActive(false);
        box.Entity.Add<Image>();
        var scroll = box.Entity.Add<T>();
        var content = scroll.Content = new Entity("Content", box).Transform;
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 1);
        content.Size = contentSize;
        (scroll.Horizontal, scroll.Vertical) = (axis == Axis.Horizontal, axis == Axis.Vertical);
        setUp?.Invoke(scroll);
        box.Entity.SetActive(true);
        return scroll;
    }
}
