/*
 * Shifts all images of an ImageField together and draws one engine frame per call, while the
 * reference writes the same corners into a BareQuads, uploads it and draws it.
 */
using System.Numerics;
using Engine;

namespace Benchmarks;

/// <summary>A frame in which all of 2,000 images move, against filling and drawing the same quads by hand.</summary>
[Benchmark("frame-moving", MaxRatio = 1.25)]
internal sealed class FrameMoving : Benchmark
{
    private readonly ImageField _field = new();
    private readonly BareQuads _bare;
    /// <summary>
    /// Counted apart from the reference's frames, so both sides go through the same shifts in
    /// whatever order their runs come.
    /// </summary>
    private int _ourFrame;
    private int _bareFrame;

    public FrameMoving() => _bare = new BareQuads(ImageField.Count, _field.Texture);

    public override Action Reference => () =>
    {
        var shift = Shift(++_bareFrame);
        for (int i = 0; i < ImageField.Count; i++)
            _bare.Set(i, ImageField.CornerOf(i) + shift, new Vector2(ImageField.Side), Color32.White);
        _bare.Upload();
        BareQuads.DrawFrame(_bare);
    };

    public override void Ours()
    {
        var shift = Shift(++_ourFrame);
        for (int i = 0; i < ImageField.Count; i++)
            _field.Images[i].AnchoredPosition = ImageField.CornerOf(i) + shift;
        App.Frame();
        BenchWindow.Shared.DrawWorld();
    }

    /// <summary>
    /// Frames 0 to 15 give 0 to 19.5 units on both axes and frame 16 gives 0 again, so successive
    /// frames always differ.
    /// </summary>
    private static Vector2 Shift(int frame) => new(frame % 16 * 1.3f);
}
