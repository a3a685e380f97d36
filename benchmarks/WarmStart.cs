namespace Benchmarks;

/// <summary>
/// The published player with its content cached, from process start to "Lobby ready", against the first frame of what a team would
/// write on SDL and OpenGL alone: a PNG uploaded and 2,000 textured quads drawn, self-contained and ready-to-run too.
/// </summary>
[Benchmark("warm-start", MaxRatio = 2, Steady = false)]
internal sealed class WarmStart : PlayerStarts
{
    public override int Rounds => 15;

    /// <summary>What the main thread compiled before "Lobby ready", in one more start from the cache.</summary>
    public override string Remark
    {
        get
        {
            string compiled = CountCompiledMethods(Folder.PathOf("data"));
            Tidy();
            return $"compiled {compiled}";
        }
    }

    /// <summary>The first call, which belongs to the warm-up, fills the cache.</summary>
    public override void Ours() => StartPlayer(Folder.PathOf("data"));
}
