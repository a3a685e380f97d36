/*
 * Draws a sprite as one quad, kept in a mesh that this renderer owns. Draw rebuilds the mesh only
 * when the sprite or colour differs from _built, and otherwise submits it again as it is.
 */
namespace Engine;

/// <summary>Draws a sprite with its pivot at the entity's position, sized by <see cref="Sprite.PixelsPerUnit"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite;
    public Color Color = Color.White;

    private readonly Mesh _quad = new();
    private (Sprite? Sprite, Color Color) _built;

    protected override void Draw(in RenderView view, List<DrawCommand> commands)
    {
        if (!Sprite.Exists() || !Sprite.Texture.Exists())
            return;

        if (_built != (Sprite, Color))
        {
            _built = (Sprite, Color);
            var size = Sprite.Region.Size / Sprite.PixelsPerUnit;
            _quad.Clear();
            // A 64 by 32 region at 32 pixels per unit is 2 by 1; a pivot of (0.5, 0.5) puts its
            // corner at (-1, -0.5).
            _quad.AddQuad(new Rect(-Sprite.Pivot * size, size), Color, Sprite.Uv);
            _quad.Apply();
        }

        commands.Add(CommandFor(_quad, Sprite.Texture, view));
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        _quad.DestroyNow();
    }
}
