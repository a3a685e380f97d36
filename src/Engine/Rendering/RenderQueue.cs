using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Everything that is drawn, and the order it is drawn in. A host asks it for each frame's commands.</summary>
public sealed class RenderQueue
{
    private readonly List<Camera> _cameras = [];
    private readonly List<IDrawable> _drawables = [];
    private readonly List<Placed> _sorted = [];
    private readonly List<DrawCommand> _commands = [];

    public static RenderQueue Current => World.Current.Service<RenderQueue>();

    /// <summary>What the window shows, by which a host tells whether a frame needs drawing.</summary>
    public ShownFrame Shown { get; } = new();

    /// <summary>The enabled cameras.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>Of two drawables with the same order, the one added later is on top.</summary>
    public void Add(IDrawable drawable) => _drawables.Add(drawable);

    public void Remove(IDrawable drawable) => _drawables.Remove(drawable);

    /// <summary>The frame's commands from back to front, good until the next call.</summary>
    public ReadOnlySpan<DrawCommand> Collect()
    {
        _commands.Clear();
        foreach (var placed in Sort())
            Draw(placed.Drawable, placed.Camera);
        _sorted.Clear();
        return CollectionsMarshal.AsSpan(_commands);
    }

    /// <summary>Lets go of the assets that the last commands named.</summary>
    internal void ForgetLastFrame()
    {
        _commands.Clear();
        Shown.Forget();
    }

    internal void Add(Camera camera) => _cameras.Add(camera);

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    /// <summary>Appends the drawables of one kind from back to front.</summary>
    internal void GetInOrder<T>(List<T> results)
    {
        foreach (var placed in Sort())
        {
            if (placed.Drawable is T match)
                results.Add(match);
        }

        _sorted.Clear();
    }

    private void Draw(IDrawable drawable, Camera? camera)
    {
        try
        {
            drawable.Draw(new RenderView(camera, camera?.ViewProjection ?? RenderView.ScreenProjection), _commands);
        }
        catch (Exception error)
        {
            EngineLog.Exception(error, drawable.Entity);
        }
    }

    private Span<Placed> Sort()
    {
        _sorted.Clear();
        foreach (var camera in _cameras)
            Place(camera);
        Place(null);

        var sorted = CollectionsMarshal.AsSpan(_sorted);
        sorted.Sort();
        return sorted;
    }

    private void Place(Camera? camera)
    {
        int pass = _sorted.Count;
        foreach (var drawable in _drawables)
        {
            if (drawable.IsSeenBy(camera))
                _sorted.Add(new Placed(drawable, camera, (camera?.Depth ?? float.PositiveInfinity, pass, drawable.Order, _sorted.Count)));
        }
    }

    private readonly record struct Placed(IDrawable Drawable, Camera? Camera, (float Depth, int Pass, DrawOrder Order, int Arrival) Key)
        : IComparable<Placed>
    {
        public int CompareTo(Placed other) => Key.CompareTo(other.Key);
    }
}
