using System.Diagnostics;
using System.Runtime.Serialization.Formatters.Binary;
using Showroom.Game;
using Showroom.Platform;
using Showroom.Platform.Storage;

namespace Showroom.Bench;

/// <summary>
/// <see cref="DataManager.SaveAndLoad"/> of a graph with a number of ramp records, against the
/// reference binary formatter writing the same graph to a file in the same folder and reading it
/// back. The game's save hands the bytes to the background file writer, so its figure is what the
/// frame pays; a second side also waits until the writer has landed the file (flushed and
/// renamed), which is what a save cost the frame when it wrote in place. A third side writes the
/// file in the frame without the flush to disk, to show what the flush costs. The sides run in
/// alternating blocks in one process so all see the same machine and disk.
/// </summary>
public abstract class SaveBenchmark : Benchmark
{
    /// <summary>Long enough for the runtime's tiered compilation to settle; the small graphs need the most runs.</summary>
    public static readonly TimeSpan Warmup = TimeSpan.FromSeconds(2);
    public const int Blocks = 25;
    public const int RunsPerBlock = 16;

    protected abstract int Records { get; }

    public override string Name => $"save-{Records}";
    public override string Work => $"{Records} ramp records, save then read back, {Blocks * RunsPerBlock} runs each side";

    public override BenchmarkResult Run()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "showroom-bench-" + Guid.NewGuid().ToString("N"));
        var scenes = new SceneRegistry().Add("Bench", () => { });
        using var engine = new Engine(new EngineOptions { DataPath = dataPath, EchoLog = false, Scenes = scenes });
        try
        {
            engine.Scenes.LoadImmediately("Bench");
            var manager = new GameObject("DataManager").AddComponent<DataManager>();
            manager.Data = Graph(Records);
            var referencePath = Path.Combine(dataPath, "Reference.Data");
            Action[] sides =
            [
                manager.SaveAndLoad,
                () => { manager.SaveAndLoad(); engine.Files.WaitIdle(TimeSpan.FromSeconds(30)); },
                () => SaveWithoutFlush(manager, Path.Combine(dataPath, "NoFlush.Data")),
                () => ReferenceSaveAndLoad(manager.Data, referencePath),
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
            var (ours, landed, noFlush, reference) = (samples[0], samples[1], samples[2], samples[3]);
            return new BenchmarkResult(ours.Median, ours.P99, ours.Median / reference.Median)
                .With("reference_ms", Math.Round(reference.Median, 4))
                .With("landed_median_ms", Math.Round(landed.Median, 4))
                .With("landed_p99_ms", Math.Round(landed.P99, 4))
                .With("noflush_median_ms", Math.Round(noFlush.Median, 4))
                .With("noflush_p99_ms", Math.Round(noFlush.P99, 4))
                .With("noflush_ratio", Math.Round(noFlush.Median / reference.Median, 4))
                .With("records", Records)
                .With("file_bytes", new FileInfo(SaveLoadData.SavePath).Length)
                .With("runs", ours.Count);
        }
        finally
        {
            try { Directory.Delete(dataPath, true); } catch (IOException) { }
        }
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

    /// <summary>The steps of a save written in the frame (temporary file, rename, read back), less the flush to disk.</summary>
    private static void SaveWithoutFlush(DataManager manager, string path)
    {
        using (var fs = new FileStream(path + SaveLoadData.TemporarySuffix, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            NrbfWriter.Write(fs, manager.Data, SaveLoadData.LibraryName);
        File.Move(path + SaveLoadData.TemporarySuffix, path, overwrite: true);
        manager.Data = NrbfReader.Read<GameData>(new MemoryStream(File.ReadAllBytes(path), writable: false))!;
    }

#pragma warning disable SYSLIB0011 // The reference formatter is the baseline, here and in tests only.
    /// <summary>Serialise to a file created or truncated in place, then deserialise it, as a plain formatter save does.</summary>
    private static void ReferenceSaveAndLoad(GameData data, string path)
    {
        var formatter = new BinaryFormatter();
        using (var fs = new FileStream(path, FileMode.Create))
            formatter.Serialize(fs, data);
        using var read = new FileStream(path, FileMode.Open);
        _ = (GameData)formatter.Deserialize(read);
    }
#pragma warning restore SYSLIB0011
}
