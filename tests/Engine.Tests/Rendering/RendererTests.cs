/*
 * Collects the render queue and checks the order of its commands, its handling of failures, the
 * ownership of materials, steady-frame allocations and shader lookup. Square makes a renderer
 * whose material carries the given name, and Drawn joins those names in the order of the commands,
 * so a whole drawing order reads as one string. The tests that collect need a Camera in the scene
 * first.
 */
using System.Numerics;
using TestSupport;

namespace Engine.Tests;

public sealed class RendererTests
{
    [Fact]
    public void RenderersSortByLayerOrderAndDepthAndAGroupSortsAsOne()
    {
        using var app = new TestApp();
        // The mask of 1 lets through layer 0 only, which is why the square on layer 3 isn't drawn.
        new Entity("Camera").Add<Camera>().LayerMask = 1;
        var group = new Entity("Group").Add<SortingGroup>();
        group.SortingOrder = 5;
        Square("high", 100, group.Transform);
        Square("low", -100, group.Transform);
        Square("near", 6);
        Square("far", 6).Transform.Position = Vector3.UnitZ;
        Square("under", 4);
        Square("background", 999).SortingLayer = "BackGround";
        Square("unseen", 0, group.Transform).Entity.Layer = 3;
        Square("disabled", 0, group.Transform).Enabled = false;

        // The sorting layer outranks the order, so 999 in the background still comes first. The
        // group stands as one at 5, between 4 and 6, and its own -100 and 100 count only inside
        // it. Equal orders fall back to depth, the farther first.
        Assert.Equal("background under low high far near", Drawn());
        // Without the group its members compete on their own orders: -100, 4, 6, 6, 100.
        group.Enabled = false;
        Assert.Equal("background low under far near high", Drawn());
    }

    [Fact]
    public void WhatThrowsWhileItIsDrawnIsLoggedAndTheRestIsDrawn()
    {
        using var app = new TestApp();
        new Entity("Camera").Add<Camera>();
        // Null points make this renderer throw while it is collected.
        new Entity("Broken").Add<LineRenderer>().Points = null!;
        Square("sound", 1);

        Assert.Equal("sound", Drawn());
        Assert.Single(app.Log.TakeFailures());
    }

    [Fact]
    public void AMaterialInstanceLeavesTheSharedOneAloneAndGoesWithItsRenderer()
    {
        using var app = new TestApp();
        new Entity("Camera").Add<Camera>();
        var renderer = Square("shared", 0);
        var shared = renderer.SharedMaterial!;

        // Reading Material gives the renderer an instance of its own, so the colour set next
        // doesn't reach SharedMaterial.
        var instance = renderer.Material;
        instance.Color = Color.Black;

        Assert.Same(instance, RenderQueue.Current.Collect()[0].Material);
        Assert.Equal(Color.White, shared.Color);
        Assert.NotSame(instance, renderer.Instantiate().Material);
        // The instance belongs to the renderer and is destroyed with it, while the shared material
        // outlives it.
        renderer.Entity.DestroyNow();
        Assert.Equal((false, true), (instance.Exists(), shared.Exists()));
    }

    /// <summary>
    /// The first frame of each drawable builds its mesh. The runtime also makes some helpers once a process, on first use: a sprite's
    /// first unchanged frame compares its colour, whose first comparison anywhere makes the default comparer of floats. So another scene
    /// of every kind is drawn first, and the frame measured is the second of its own drawables, owing nothing to any other test.
    /// </summary>
    [Fact]
    public void ASteadyFrameOfEveryKindAllocatesNothing()
    {
        using (new TestApp())
        {
            AddOneOfEveryKind();
            RenderQueue.Current.Collect();
            RenderQueue.Current.Collect();
        }

        using var app = new TestApp();
        AddOneOfEveryKind();
        // This first collection builds the meshes, and its count shows that the measured frame has
        // something to draw.
        Assert.Equal(3, RenderQueue.Current.Collect().Length);

        long before = GC.GetAllocatedBytesForCurrentThread();
        RenderQueue.Current.Collect();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        static void AddOneOfEveryKind()
        {
            new Entity("Camera").Add<Camera>();
            var group = new Entity("Group").Add<SortingGroup>().Transform;
            new Entity("Sprite", group).Add<SpriteRenderer>().Sprite = new Sprite(new Texture(2, 2));
            // The repeated first point adds a segment of no length, so that case is measured as
            // well.
            new Entity("Line", group).Add<LineRenderer>().Points = [Vector3.Zero, Vector3.Zero, Vector3.UnitX];
            new Entity("Light").Add<Light>();
        }
    }

    [Fact]
    public void AShaderIsFoundByNameWithItsStagesAndDefaultsAndOnlyInItsFolder()
    {
        using var content = new TempFolder();
        // The file exists outside the shader folder, so a null result for its relative and full
        // paths comes from the folder rule and not from a missing file.
        content.Write("outside.glsl", "");
        // Lines ahead of the fragment mark are shared, which is why _Shared shows up in the
        // fragment source. With no vertex stage given, VertexSource is null.
        content.Write("shaders/A B/C.glsl", """
            #pragma additive
            uniform vec3 _Shared = vec3(0.5);
            #pragma fragment
            uniform vec4 _Tint = vec4(1.0, -2.0, 3, 0.25); // a remark
            uniform float _Power = 2.0;
            """);
        using var app = new TestApp(options => options with { ContentDirectory = content.Path });

        var shader = Shader.Find("A B/C")!;

        Assert.Same(shader, Shader.Find("A B/C"));
        Assert.Equal((BlendMode.Additive, null), (shader.Blend, shader.VertexSource));
        Assert.Contains("_Shared", shader.FragmentSource);
        // Defaults are widened to four numbers: vec3(0.5) fills three and leaves 0, and a float
        // fills only the first.
        Assert.Equal([new(0.5f, 0.5f, 0.5f, 0), new(1, -2, 3, 0.25f), new(2, 0, 0, 0)], "_Shared _Tint _Power".Split(' ').Select(Default));
        Assert.All(["Missing", "../outside", content.PathOf("outside"), "A\0"], name => Assert.Null(Shader.Find(name)));

        // NaN stands for a uniform that wasn't found, since it can't equal any of the expected
        // values.
        Vector4 Default(string name) => new Material(shader).TryGet(name, out var value) ? value : Vector4.NaN;
    }

    private static MeshRenderer Square(string name, int order, Transform? parent = null)
    {
        var renderer = new Entity(name, parent).Add<MeshRenderer>();
        renderer.SharedMaterial = new Material(null) { Name = name };
        renderer.SortingOrder = order;
        return renderer;
    }

    private static string Drawn() => string.Join(' ', RenderQueue.Current.Collect().ToArray().Select(command => command.Material!.Name));
}
