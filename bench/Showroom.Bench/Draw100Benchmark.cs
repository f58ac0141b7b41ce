/*
 * Runs the shared draw benchmark with 100 ramps, as draw-100.
 */
namespace Showroom.Bench;

public sealed class Draw100Benchmark : DrawBenchmark
{
    protected override int Ramps => 100;
}
