using System.Diagnostics;
using Showroom.Game;
using Showroom.Platform;

namespace Showroom.Bench;

/// <summary>
/// The start of the free-mode showroom (engine, scene, its first two frames) with the 1,000 ramp
/// records of the save benchmark in the file, against the same start with no records, in
/// alternating runs. Most of those records stand where no player could have set a ramp (they lie
/// in a grid larger than the floors), so this also times the checks that keep them from being built.
/// </summary>
public sealed class Restore1000Benchmark : Benchmark
{
    public const int Records = 1000;
    public const int Runs = 9;

    public override string Name => "restore-1000";
    public override string Work => $"{Records} ramp records restored at start vs none, {Runs} starts each side";

    public override BenchmarkResult Run()
    {
        var withRecords = new Samples();
        var without = new Samples();
        int built = 0;
        Start(SaveBenchmark.Graph(Records), out _);
        for (int i = 0; i < Runs; i++)
        {
            without.Add(Start(new GameData(), out _));
            withRecords.Add(Start(SaveBenchmark.Graph(Records), out built));
        }
        return new BenchmarkResult(withRecords.Median, withRecords.P99, withRecords.Median / without.Median)
            .With("added_ms", Math.Round(withRecords.Median - without.Median, 2))
            .With("empty_start_ms", Math.Round(without.Median, 2))
            .With("records", Records)
            .With("ramps_built", built);
    }

    /// <returns>Milliseconds from the engine's creation to the end of the scene's second frame.</returns>
    private static double Start(GameData save, out int ramps)
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "showroom-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(dataPath);
            File.WriteAllText(Path.Combine(dataPath, PreferencesStore.FileName), "{\"firstrun\": 1}");
            var stream = new MemoryStream();
            Showroom.Platform.Storage.NrbfWriter.Write(stream, save, SaveLoadData.LibraryName);
            File.WriteAllBytes(Path.Combine(dataPath, SaveLoadData.fileName), stream.ToArray());
            long t0 = Stopwatch.GetTimestamp();
            using var engine = new Engine(new EngineOptions { DataPath = dataPath, EchoLog = false, Scenes = GameScenes.Registry() });
            engine.Scenes.LoadImmediately(ShowRoomTestScene.Name);
            engine.Step(1f / 60f);
            engine.Step(1f / 60f);
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            ramps = GameManager.instance!.ramps.Count;
            return ms;
        }
        finally
        {
            try { Directory.Delete(dataPath, true); } catch (IOException) { }
        }
    }
}
