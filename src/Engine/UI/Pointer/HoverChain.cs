/*
 * Compares the chain of entities under the pointer with the previous one, and sends exits and then
 * enters only to those that differ. Moving between two siblings therefore leaves their parent
 * undisturbed.
 */
namespace Engine;

/// <summary>The entities that the pointer is over: the one it hits and all above that.</summary>
internal sealed class HoverChain
{
    private List<Entity> _over = [];
    private List<Entity> _before = [];

    public void MoveTo(Entity? hit, PointerEvent pointer)
    {
        (_before, _over) = (_over, _before);
        for (var node = hit?.Transform; node is not null; node = node.Parent)
            _over.Add(node.Entity);

        foreach (var entity in _before)
        {
            if (!_over.Contains(entity))
                Handlers.Send<IHoverHandler>(entity, pointer, static (h, p) => h.WhenPointerExited(p));
        }

        foreach (var entity in _over)
        {
            if (!_before.Contains(entity))
                Handlers.Send<IHoverHandler>(entity, pointer, static (h, p) => h.WhenPointerEntered(p));
        }

        // Must end up empty, because the next swap makes it the list to fill.
        _before.Clear();
    }

    /// <summary>
    /// Entities dropped here get no exit call.
    /// </summary>
    public void DropInactive() => _over.RemoveAll(static entity => !entity.IsActive);
}
