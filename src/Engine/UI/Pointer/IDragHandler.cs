namespace Engine;

/// <summary>Hears drags that start on its entity or a descendant.</summary>
public interface IDragHandler
{
    /// <summary>The pointer went down, and a drag may follow.</summary>
    void WhenDragPrepared(PointerEvent pointer)
    {
    }

    /// <summary>Followed at once by the first <see cref="WhenDragged"/>.</summary>
    void WhenDragBegan(PointerEvent pointer);

    void WhenDragged(PointerEvent pointer);

    void WhenDragEnded(PointerEvent pointer);
}
