using System.Numerics;
using Engine;
using TestSupport;

namespace Benchmarks;

/// <summary>A canvas of 2,000 images of 32 by 32 units, spread evenly over the screen.</summary>
internal sealed class ImageField
{
    public const int Count = 2000;
    public const int Side = 32;

    private const int Columns = 34;

    public ImageField()
    {
        new Random(1).NextBytes(Texture.Pixels);
        var sprite = new Sprite(Texture);
        for (int i = 0; i < Count; i++)
        {
            var image = Ui.Add<Image>(Canvas, new Rect(CornerOf(i), new Vector2(Side)));
            image.Sprite = sprite;
            image.Transform.Pivot = Vector2.Zero;
            image.Transform.AnchoredPosition = CornerOf(i);
            Images[i] = image.Transform;
        }
    }

    public Texture Texture { get; } = new(Side, Side);

    public Transform Canvas { get; } = Ui.Canvas();

    /// <summary>Each one's anchored position is its lower left corner.</summary>
    public Transform[] Images { get; } = new Transform[Count];

    public static Vector2 CornerOf(int index) => new Vector2(index % Columns, index / Columns) * 31;
}
