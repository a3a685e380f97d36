using Engine;
using TestSupport;

namespace Benchmarks;

/// <summary>
/// A frame of 2,000 images and 200 texts in which nothing changes, drawn, against the same quads in static buffers. A window's host
/// draws such a frame only once its window lost its picture; the remark says how many frames its test found changed: one, the first.
/// </summary>
[Benchmark("frame-idle", MaxRatio = 1.1)]
internal sealed class FrameIdle : Benchmark
{
    private readonly BareQuads[] _bare;
    private readonly Mesh _mesh;
    private readonly int _firstVersion;

    public FrameIdle()
    {
        var field = new ImageField();
        for (int i = 0; i < 200; i++)
            Ui.Add<Label>(field.Canvas, new Rect(i % 5 * 216, i / 5 * 48, 216, 48)).Text = $"Level {i}";

        App.Frames(2);
        var commands = RenderQueue.Current.Collect().ToArray();
        _bare = [.. commands.GroupBy(command => command.Texture!).Select(CopyQuads)];
        _mesh = commands[0].Mesh;
        _firstVersion = _mesh.Version;
    }

    public override Action Reference => () => BareQuads.DrawFrame(_bare);

    public override string Remark => $"{_mesh.Version - _firstVersion} meshes rebuilt, " +
        $"{BenchWindow.Shared.Frames.Changed} of {BenchWindow.Shared.Frames.Drawn} frames changed";

    public override void Ours()
    {
        App.Frame();
        BenchWindow.Shared.DrawWorld();
    }

    private static BareQuads CopyQuads(IGrouping<Texture, DrawCommand> commands)
    {
        Vertex[] vertices =
        [
            .. from command in commands
               from quad in command.Mesh.Indices.GetRange(command.FirstIndex, command.IndexCount).Chunk(6)
               from vertex in command.Mesh.Vertices.GetRange(quad.Min(), 4)
               select vertex,
        ];
        var bare = new BareQuads(vertices.Length / 4, commands.Key);
        vertices.CopyTo(bare.Vertices);
        bare.Upload();
        return bare;
    }
}
