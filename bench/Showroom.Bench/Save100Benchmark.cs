/*
 * Runs the shared save benchmark with 100 records, as "save-100".
 */
namespace Showroom.Bench;

public sealed class Save100Benchmark : SaveBenchmark
{
    protected override int Records => 100;
}
