namespace Benchmarks;

/// <summary>One small message from the send to its answer's handler, against a bare blocking socket.</summary>
[Benchmark("socket-round-trip", MaxRatio = 2, Steady = false)]
internal sealed class SocketRoundTrip() : SocketBenchmark(framesPerAnswer: 1);
