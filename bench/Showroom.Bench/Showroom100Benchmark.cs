/*
 * Runs the shared showroom benchmark with 100 ramps, as "showroom-100".
 */
namespace Showroom.Bench;

public sealed class Showroom100Benchmark : ShowroomBenchmark
{
    protected override int Ramps => 100;
}
