/*
 * Runs the shared save benchmark with 1,000 records, as "save-1000".
 */
namespace Showroom.Bench;

public sealed class Save1000Benchmark : SaveBenchmark
{
    protected override int Records => 1000;
}
