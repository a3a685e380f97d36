using System.Numerics;

namespace Engine;

/// <summary>Draws a sprite, or without one a rectangle of plain colour.</summary>
public class Image : Graphic, ILayoutElement
{
    [Stored]
    public Sprite? Sprite
    {
        get;
        set
        {
            if (!SetShape(ref field, value))
                return;

            MarkMaterialDirty();
            MarkLayoutDirty();
        }
    }

    [Stored]
    public ImageMode Mode
    {
        get;
        set => SetShape(ref field, value);
    }

    /// <summary>Outside sliced mode: shrinks the picture about the pivot instead of distorting it.</summary>
    [Stored]
    public bool PreserveAspect
    {
        get;
        set => SetShape(ref field, value);
    }

    /// <summary>In sliced mode: units for each pixel of the sprite's border.</summary>
    [Stored]
    public float BorderScale
    {
        get;
        set => SetShape(ref field, value);
    } = 1;

    /// <summary>From 0 to 1.</summary>
    [Stored]
    public float FillAmount
    {
        get;
        set => SetShape(ref field, Maths.Clamp01(value));
    } = 1;

    [Stored]
    public FillDirection FillDirection
    {
        get;
        set => SetShape(ref field, value);
    }

    public override Texture? MainTexture => Sprite?.Texture;

    /// <summary>Gives the rectangle the sprite's size in pixels, drawing stretched anchors together.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null)
            return;

        Transform.AnchorMax = Transform.AnchorMin;
        Transform.SizeDelta = Sprite.Region.Size;
    }

    LayoutSize ILayoutElement.Measure(Axis axis)
    {
        var size = Sprite is null ? default : Mode == ImageMode.Sliced ? Sprite.Border.Total * BorderScale : Sprite.Region.Size;
        return new LayoutSize(0, size.On(axis), 0);
    }

    protected override void FillMesh(MeshBuilder mesh)
    {
        var rect = Transform.Rect;
        if (rect.IsEmpty)
            return;

        if (Mode == ImageMode.Sliced && Sprite is not null)
        {
            ImageShapes.AddSliced(mesh, rect, Sprite, BorderScale, Color);
            return;
        }

        if (PreserveAspect && Sprite is { Region.IsEmpty: false })
        {
            var size = Sprite.Region.Size * MathF.Min(rect.Width / Sprite.Region.Width, rect.Height / Sprite.Region.Height);
            rect = new Rect(-Transform.Pivot * size, size);
        }

        var uv = Sprite?.Uv ?? new Rect(Vector2.Zero, Vector2.One);
        if (Mode == ImageMode.Filled && FillAmount < 1)
            ImageShapes.AddFilled(mesh, rect, uv, FillDirection, FillAmount, Color);
        else
            mesh.AddQuad(rect, uv, Color);
    }
}
