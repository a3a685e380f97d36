using System.Numerics;
using Engine;

namespace TestSupport;

public sealed partial class TestApp
{
    /// <summary>The one active entity with that name, or with a path that ends so, such as "Tip/Ok".</summary>
    public Entity Find(string path) => FindAll(path) switch
    {
        [var only] => only,
        var all => throw new InvalidOperationException($"{all.Count} active entities match '{path}': {string.Join(", ", all.Select(PathOf))}"),
    };

    public List<Entity> FindAll(string path) =>
        [.. Scenes.AllRoots().SelectMany(ActiveWithin).Where(entity => PathOf(entity).EndsWith('/' + path, StringComparison.Ordinal))];

    /// <summary>Delivers one input event in a frame of its own.</summary>
    public void Send(InputEvent input)
    {
        World.Service<InputQueue>().Enqueue(input);
        Frame();
    }

    public void Move(Vector2 point) => Send(new InputEvent(InputKind.PointerMoved, point));

    public void Press(Vector2 point) => Send(new InputEvent(InputKind.PointerDown, point));

    public void Release(Vector2 point) => Send(new InputEvent(InputKind.PointerUp, point));

    /// <summary>Presses and releases in two frames. Whatever is on top at the point gets the tap.</summary>
    public void Tap(Vector2 point)
    {
        Press(point);
        Release(point);
    }

    public void Tap(Entity entity) => Tap(entity.Transform.WorldRect.Center);

    public void Tap(string path) => Tap(Find(path));

    /// <summary>Presses, moves in equal steps of one frame each, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Press(from);
        for (int i = 1; i <= steps; i++)
            Move(Vector2.Lerp(from, to, (float)i / steps));
        Release(to);
    }

    public void Stroke(Key key)
    {
        Send(new InputEvent(InputKind.KeyDown, Key: key));
        Send(new InputEvent(InputKind.KeyUp, Key: key));
    }

    private static string PathOf(Entity entity) => $"{(entity.Transform.Parent is { } parent ? PathOf(parent.Entity) : "")}/{entity.Name}";

    private static IEnumerable<Entity> ActiveWithin(Entity entity) =>
        entity.IsActive ? entity.Transform.Children.ToArray().SelectMany(child => ActiveWithin(child.Entity)).Prepend(entity) : [];
}
