/*
 * Tests what a canvas hands to the renderer: the draw commands with their order, clips and stencil
 * steps, and the meshes behind them. Each test builds a small tree of graphics, runs a frame so
 * that the canvas updates, and reads the result through Commands. CountingImage adds a count of
 * how often a mesh is filled.
 */
using System.Numerics;
using TestSupport;

namespace Engine.Tests;

public class CanvasTests
{
    [Fact]
    public void GraphicsShareADrawUnlessSomethingOverlappingLiesBetweenThem()
    {
        using var app = new TestApp();
        var canvas = Ui.Canvas();
        Sprite panel = new(new Texture(4, 4)), icon = new(new Texture(4, 4));
        for (int row = 0; row < 5; row++)
        {
            Ui.Add<Image>(canvas, new Rect(0, row * 100, 500, 90)).Sprite = panel;
            Ui.Add<Image>(canvas, new Rect(10, row * 100, 50, 50)).Sprite = icon;
        }

        app.Frame();
        // Rows do not overlap each other, so all panels can go before all icons. Five quads of six
        // indices make 30 for each texture.
        Assert.Equal([(panel.Texture, 30), (icon.Texture, 30)], Commands().Select(command => (command.Texture, command.IndexCount)));

        // This panel covers part of the first row's icon and was added later, so it cannot join
        // the first draw without slipping under the icon.
        Ui.Add<Image>(canvas, new Rect(0, 0, 30, 30)).Sprite = panel;
        app.Frame();
        Assert.Equal([panel.Texture, icon.Texture, panel.Texture], Commands().Select(command => command.Texture));
    }

    [Fact]
    public void AMeshIsRebuiltOnlyForItsOwnShapeAndAnIdleFrameCostsNothing()
    {
        using var app = new TestApp();
        var group = Ui.Add<CanvasGroup>(Ui.Canvas(), new Rect(0, 0, 500, 500));
        var image = Ui.Add<CountingImage>(group.Transform, new Rect(0, 0, 50, 50));
        app.Frame();

        group.Transform.AnchoredPosition += new Vector2(100, 0);
        group.Alpha = 0.5f;
        app.Frame();
        var mesh = Commands()[0].Mesh;
        // The group's move adds 100 to x, and its alpha of 0.5 turns 255 into 128. Both reach the
        // finished vertices although the image was filled only once.
        Assert.Equal(new Vertex(new Vector3(100, 50, 0), new Color32(255, 255, 255, 128), new Vector2(0, 1)), mesh.Vertices[0]);
        Assert.Equal(1, image.Fills);

        int version = mesh.Version;
        // Only the frame and the collection run between the two readings, so any allocation they
        // make on this thread breaks the equality.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        app.World.RunFrame();
        RenderQueue.Current.Collect();
        Assert.Equal((allocated, version), (GC.GetAllocatedBytesForCurrentThread(), mesh.Version));

        // Two changes before one frame must cost a single refill.
        image.Transform.Size = new Vector2(60);
        image.Color = Color.Black;
        app.Frame();
        Assert.Equal(2, image.Fills);
    }

    [Fact]
    public void ACanvasThatOverridesSortingLeavesItsPlaceAndTheMasksAboveButNotTheirFade()
    {
        using var app = new TestApp();
        var masked = Ui.Add<RectMask>(Ui.Canvas(order: 5), new Rect(0, 0, 100, 100));
        var nested = Ui.Add<Image>(masked.Transform, new Rect(50, 50, 100, 100)).Entity.Add<Canvas>();
        var inner = Ui.Add<RectMask>(masked.Transform, new Rect(80, 0, 100, 100));
        Ui.Add<Image>(inner.Transform, new Rect(0, 0, 100, 100));
        Ui.Add<Image>(masked.Transform, new Rect(200, 0, 100, 100));
        app.Frame();
        // The inner mask, from 80 to 180, is cut by the outer one at 100, which leaves a width of
        // 20. The image at 200 lies wholly outside and gets no draw.
        Assert.Equal([new Rect(0, 0, 100, 100), new Rect(80, 0, 20, 100)], Commands().Select(command => command.Clip));

        nested.OverrideSorting = true;
        nested.SortingOrder = 6;
        app.Frame();
        // With order 6 the nested canvas now draws after the canvas of order 5, and has no clip.
        Assert.Equal([new Rect(80, 0, 20, 100), null], Commands().Select(command => command.Clip));

        masked.Entity.Add<CanvasGroup>().Alpha = 0;
        app.Frame();
        Assert.Empty(Commands());
    }

    [Fact]
    public void NestedStencilMasksRaiseAndLowerTheCountAroundTheirChildren()
    {
        using var app = new TestApp();
        var area = new Rect(0, 0, 100, 100);
        var outer = Ui.Add<Image>(Ui.Canvas(), area).Entity.Add<StencilMask>();
        var inner = Ui.Add<Image>(outer.Transform, area).Entity.Add<StencilMask>();
        inner.ShowGraphic = false;
        Ui.Add<Image>(inner.Transform, area);

        app.Frame();

        // The outer image draws at depth 0 and then raises the count. The inner mask hides its
        // graphic, so it only raises the count, with no Test1 before it. Its child is tested at 2,
        // and the pops undo the pushes in reverse.
        Assert.Equal("Test0 Push0 Push1 Test2 Pop1 Pop0", string.Join(' ', Commands().Select(command => $"{command.Stencil}{command.StencilDepth}")));
    }

    /// <summary>
    /// Y points up here: a quarter downwards covers 75 to 100, a quarter clockwise the upper right
    /// quadrant, and half clockwise the right half.
    /// </summary>
    [Theory]
    [InlineData(FillDirection.Rightwards, 0.25f, 0, 0, 25, 100)]
    [InlineData(FillDirection.Downwards, 0.25f, 0, 75, 100, 25)]
    [InlineData(FillDirection.Clockwise, 0.25f, 50, 50, 50, 50)]
    [InlineData(FillDirection.Clockwise, 0.5f, 50, 0, 50, 100)]
    public void AFilledImageCoversItsShare(FillDirection direction, float amount, float x, float y, float width, float height)
    {
        using var app = new TestApp();
        var image = Ui.Add<Image>(Ui.Canvas(), new Rect(0, 0, 100, 100));
        (image.Mode, image.FillDirection, image.FillAmount) = (ImageMode.Filled, direction, amount);

        app.Frame();

        // Rounding removes the small errors of the computed corners, so that the bounds can be
        // compared exactly.
        var points = Commands()[0].Mesh.Vertices.Select(vertex => Vector2.Round(vertex.Position.AsVector2())).ToList();
        Assert.Equal(new Rect(x, y, width, height), Rect.FromMinMax(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max)));
    }

    private static DrawCommand[] Commands() => RenderQueue.Current.Collect().ToArray();

    private sealed class CountingImage : Image
    {
        public int Fills { get; private set; }

        /// <summary>
        /// Counts the call and then fills as usual, so the mesh stays that of a plain image.
        /// </summary>
        protected override void FillMesh(MeshBuilder mesh)
        {
            Fills++;
            base.FillMesh(mesh);
        }
    }
}
