namespace Showroom.Bench;

/// <summary>The size of showroom the scripted play-through stocks.</summary>
public sealed class Draw8Benchmark : DrawBenchmark
{
    protected override int Ramps => 8;
}
