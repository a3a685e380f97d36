namespace Engine;

/// <summary>Something that adds draw commands while it is registered with the <see cref="RenderQueue"/>.</summary>
public interface IDrawable
{
    Entity Entity { get; }

    DrawOrder Order { get; }

    /// <summary>Whether this is part of what <paramref name="camera"/> sees; null stands for the overlay that follows all cameras.</summary>
    bool IsSeenBy(Camera? camera);

    void Draw(in RenderView view, List<DrawCommand> commands);
}
