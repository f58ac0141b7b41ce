/*
 * Runs the shared showroom benchmark with 200 ramps, as "showroom-200".
 */
namespace Showroom.Bench;

public sealed class Showroom200Benchmark : ShowroomBenchmark
{
    protected override int Ramps => 200;
}
