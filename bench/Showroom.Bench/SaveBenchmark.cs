using System.Diagnostics;
using System.Runtime.Serialization.Formatters.Binary;
using Showroom.Game;
using Showroom.Platform;

namespace Showroom.Bench;

/// <summary>
/// The game's own save step, <see cref="DataManager.SaveAndLoad"/>, of a graph with a number of
/// ramp records, each side against the reference binary formatter doing the same work. The
/// headline is what the frame pays: ours encodes, hands the bytes to the background file writer
/// and takes a copy of the graph as the read-back would give it; the reference serialises to memory and deserialises. The landed side
/// also waits until the writer has put the file on disk (temporary file, flushed, renamed); its
/// reference writes a temporary file, flushes it to disk, renames it and reads it back. The sides
/// run in alternating blocks in one process so all see the same machine and disk.
/// </summary>
public abstract class SaveBenchmark : Benchmark
{
    /// <summary>Long enough for the runtime's tiered compilation to settle; the small graphs need the most runs.</summary>
    public static readonly TimeSpan Warmup = TimeSpan.FromSeconds(2);
    public const int Blocks = 25;
    public const int RunsPerBlock = 16;

    protected abstract int Records { get; }

    public override string Name => $"save-{Records}";
    public override string Work => $"{Records} ramp records, save then read back, in the frame and landed on disk, {Blocks * RunsPerBlock} runs each side";

    public override BenchmarkResult Run()
    {
        using var bench = new EmptyEngine();
        var engine = bench.Engine;
        var manager = new GameObject("DataManager").AddComponent<DataManager>();
        manager.Data = Graph(Records);
        var referencePath = Path.Combine(bench.DataPath, "Reference.Data");
        Action[] sides =
        [
            manager.SaveAndLoad,
            () => ReferenceInMemory(manager.Data),
            () => { manager.SaveAndLoad(); engine.Files.WaitIdle(TimeSpan.FromSeconds(30)); },
            () => ReferenceSynced(manager.Data, referencePath),
        ];
        var samples = sides.Select(_ => new Samples()).ToArray();

        for (var warm = Stopwatch.StartNew(); warm.Elapsed < Warmup;) foreach (var side in sides) side();
        for (int block = 0; block < Blocks; block++)
            for (int s = 0; s < sides.Length; s++)
                for (int i = 0; i < RunsPerBlock; i++)
                {
                    long t0 = Stopwatch.GetTimestamp();
                    sides[s]();
                    samples[s].Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
                }

        engine.Files.WaitIdle(TimeSpan.FromSeconds(30));
        if (engine.Log.Errors.Any()) throw new InvalidOperationException("The save logged errors: " + engine.Log.Errors.First());
        if (manager.Data.m_PropsData?.Length != Records) throw new InvalidOperationException("The graph did not survive the saves.");
        var (ours, reference, landed, referenceSynced) = (samples[0], samples[1], samples[2], samples[3]);
        return new BenchmarkResult(ours.Median, ours.P99, ours.Median / reference.Median)
            .With("reference_ms", Math.Round(reference.Median, 4))
            .With("landed_median_ms", Math.Round(landed.Median, 4))
            .With("landed_p99_ms", Math.Round(landed.P99, 4))
            .With("landed_reference_ms", Math.Round(referenceSynced.Median, 4))
            .With("landed_ratio", Math.Round(landed.Median / referenceSynced.Median, 4))
            .With("records", Records)
            .With("file_bytes", new FileInfo(SaveLoadData.SavePath).Length)
            .With("runs", ours.Count);
    }

    /// <summary>The showroom's kind of graph: ramps in a row, two in three with a car, one in three priced.</summary>
    public static GameData Graph(int records) => new()
    {
        m_PropsData =
        [
            .. Enumerable.Range(0, records).Select(i => new PropsData
            {
                PosX = i % 20 * 6.5f, PosY = i / 400 * 7f, PosZ = i / 20 % 20 * 9.25f,
                carindex = i % 13, carPrice = 20_000 + i * 35, HasCar = i % 3 != 0, HasPrice = i % 3 == 2,
            }),
        ],
    };

#pragma warning disable SYSLIB0011 // The reference formatter is the baseline, here and in tests only.
    /// <summary>Serialise to memory and deserialise those bytes: the reference for the frame's share.</summary>
    private static void ReferenceInMemory(GameData data)
    {
        var formatter = new BinaryFormatter();
        var stream = new MemoryStream();
        formatter.Serialize(stream, data);
        stream.Position = 0;
        _ = (GameData)formatter.Deserialize(stream);
    }

    /// <summary>A safe file save by the formatter: a temporary file flushed to disk, renamed over the old one, then read back.</summary>
    private static void ReferenceSynced(GameData data, string path)
    {
        var formatter = new BinaryFormatter();
        using (var fs = new FileStream(path + ".tmp", FileMode.Create, FileAccess.Write))
        {
            formatter.Serialize(fs, data);
            fs.Flush(flushToDisk: true);
        }
        File.Move(path + ".tmp", path, overwrite: true);
        using var read = new FileStream(path, FileMode.Open);
        _ = (GameData)formatter.Deserialize(read);
    }
#pragma warning restore SYSLIB0011
}
