namespace Benchmarks;

/// <summary>A million small frames received and delivered, against a bare loop that reads, splits and parses.</summary>
[Benchmark("socket-stream", MaxRatio = 1.5, Steady = false)]
internal sealed class SocketStream() : SocketBenchmark(framesPerAnswer: 1_000_000)
{
    public override int Rounds => 21;
}
