namespace Benchmarks;

/// <summary>
/// The published player with its content cached, from process start to "Lobby ready", against the first frame of what a team would
/// write on SDL and OpenGL alone: a PNG uploaded and 2,000 textured quads drawn, self-contained and ready-to-run too.
/// </summary>
[Benchmark("warm-start", MaxRatio = 2, Steady = false)]
internal sealed class WarmStart : PlayerStarts
{
    public override int Rounds => 15;

    /// <summary>The first call, which belongs to the warm-up, fills the cache.</summary>
    public override void Ours() => StartPlayer(Folder.PathOf("data"));
}
