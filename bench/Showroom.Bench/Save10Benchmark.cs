/*
 * Runs the shared save benchmark with 10 records, as "save-10".
 */
namespace Showroom.Bench;

public sealed class Save10Benchmark : SaveBenchmark
{
    protected override int Records => 10;
}
