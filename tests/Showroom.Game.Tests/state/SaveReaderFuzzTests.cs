/*
 * Generates byte arrays and starts the game on each one as its save file. Mutated draws a real
 * save and passes it through Mutate, Hostile builds odd graphs or raw bytes, and the one test
 * mixes them three to one and hands each input to Start. Start launches the game in a fresh
 * folder, checks the outcome, saves and reads back, then compares time and allocation with the
 * bounds. The seed is fixed, so a failing run can be repeated with the same number of inputs.
 */
using System.Diagnostics;
using CsCheck;
using Extra = Showroom.Game.Tests.State.Hostile.ExtraMembers;
using Showroom.Platform.Storage;

namespace Showroom.Game.Tests.State;

/// <summary>
/// Seeded fuzzing of the save reader through the real start: mutations and truncations of real
/// saves, and structured hostile graphs. Every input ends in a loaded graph or a file kept aside
/// byte for byte, within a bound of time and memory, never an exception or a lost file.
/// SHOWROOM_FUZZ_INPUTS sets how many inputs run (a short run by default).
/// </summary>
public class SaveReaderFuzzTests
{
    private const string Seed = "0000000000J1";
    /// <summary>
    /// Applies to each input, not to the whole run, and covers launch, save, checks and shutdown.
    /// </summary>
    private static readonly TimeSpan TimeBound = TimeSpan.FromSeconds(10);
    /// <summary>
    /// 512 MiB, to which Start adds four bytes per input byte: a 9,000,000-byte file may use about
    /// 36 MB more.
    /// </summary>
    private const long AllocationBound = 512L << 20;

    /// <summary>
    /// An unset, unparsable, zero or negative value falls back to 150.
    /// </summary>
    private static int Inputs => int.TryParse(Environment.GetEnvironmentVariable("SHOWROOM_FUZZ_INPUTS"), out var n) && n > 0 ? n : 150;

    /// <summary>The files a real game writes, by our writer and by the reference formatter.</summary>
    private static readonly byte[][] RealSaves =
    [
        .. SaveGraphs.All.Values.Select(g => ReferenceFormatter.Serialize(g())),
        .. SaveGraphs.All.Values.Select(g => Encode(g())),
    ];

    /// <summary>
    /// At is a fraction of the current length, not an index, so it still points into the data after
    /// earlier mutations have grown or shrunk it.
    /// </summary>
    private static readonly Gen<(int Op, double At, int Value)> Mutation = Gen.Select(Gen.Int[0, 6], Gen.Double[0, 1], Gen.Int);

    /// <summary>
    /// Reads RealSaves.Length while the class is initialised. Static fields are set in textual
    /// order, so RealSaves and Mutation must stay above this one.
    /// </summary>
    private static readonly Gen<byte[]> Mutated = Gen.Select(Gen.Int[0, RealSaves.Length - 1], Mutation.Array[1, 6], (i, ms) => Mutate(RealSaves[i], ms));

    /// <summary>
    /// Covers deep nesting, one large unknown payload, very many ramps, arbitrary floats next to a
    /// null record, look-alike classes lacking members or a player, and plain random bytes.
    /// </summary>
    private static readonly Gen<byte[]> Hostile = Gen.OneOf(
        Gen.Int[1, 3000].Select(depth => ReferenceFormatter.Serialize(new Extra.GameData { extra = Chain(depth) })),
        Gen.Int[0, 9_000_000].Select(size => ReferenceFormatter.Serialize(new Extra.GameData { extra = new Extra.Node { payload = new byte[size] } })),
        Gen.Int[0, 20_000].Select(n => Encode(new global::GameData { m_PropsData = [.. Enumerable.Range(0, n).Select(SaveGraphs.Ramp)] })),
        Gen.Select(Gen.Float, Gen.Float, Gen.Int).Select((x, y, car) => Encode(new global::GameData { m_PropsData = [new PropsData { PosX = x, PosY = y, carindex = car, HasCar = true }, null!] })),
        Gen.Const(0).Select(_ => ReferenceFormatter.Serialize(new Hostile.NoMembers.GameData())),
        Gen.Const(0).Select(_ => ReferenceFormatter.Serialize(new Hostile.NoPlayer.GameData())),
        Gen.Byte.Array[0, 4096]);

    [Fact]
    public void Every_input_ends_in_a_graph_or_a_file_kept_aside_within_the_bounds()
    {
        // A single sample holds all the inputs, hence one iteration. One thread keeps launches
        // from overlapping, as SaveFolder creates its DataManager without saying which engine it
        // belongs to. Printing just the count keeps megabytes of data out of a failure message.
        Gen.Frequency((3, Mutated), (1, Hostile)).Array[Inputs].Sample(inputs =>
        {
            foreach (var bytes in inputs) Start(bytes);
        }, seed: Seed, iter: 1, threads: 1, print: inputs => $"{inputs.Length} inputs");
    }

    private static void Start(byte[] bytes)
    {
        using var folder = new SaveFolder();
        File.WriteAllBytes(folder.SavePath, bytes);
        // Counts this thread alone, so allocations made by other threads are not part of the
        // bound.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        using (var game = folder.Launch(out var manager))
        {
            game.ErrorsExpected = true;
            bool loaded = game.Engine.Log.Contains("Load From file");
            Assert.True(loaded || game.Engine.Log.Contains("Default"), "the start neither loaded nor began afresh");
            Assert.NotNull(manager.Data?.m_PlayerData);
            // What was read can be saved again and read back.
            manager.SaveAndLoad();
            game.WaitForFiles();
            // Logged errors are fine for bad input, but not ones carrying an exception's name or a
            // stack trace.
            Assert.DoesNotContain(game.Errors, e => e.Contains("Exception") || e.Contains("   at "));
            var kept = folder.OtherFiles();
            // A loaded file may still leave a copy under another suffix, so only the unreadable
            // one is ruled out. If nothing was loaded, exactly one such file must hold the input
            // unchanged.
            if (loaded) Assert.DoesNotContain(kept, n => n.Contains(SaveLoadData.UnreadableSuffix));
            else Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(folder.Root, Assert.Single(kept, n => n.Contains(SaveLoadData.UnreadableSuffix)))));
            Assert.NotNull(NrbfReader.Read<global::GameData>(new MemoryStream(File.ReadAllBytes(folder.SavePath))));
        }
        Assert.True(clock.Elapsed < TimeBound, $"{bytes.Length} bytes took {clock.Elapsed}");
        long used = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Assert.True(used < AllocationBound + 4L * bytes.Length, $"{bytes.Length} bytes allocated {used >> 20} MB");
    }

    private static byte[] Mutate(byte[] source, (int Op, double At, int Value)[] mutations)
    {
        var bytes = new List<byte>(source);
        foreach (var (op, at, value) in mutations)
        {
            // With 100 bytes, 0.5 gives index 50 and 1.0 is pulled back from 100 to 99. An empty
            // list gives 0, where inserting still works.
            int i = Math.Min((int)(at * bytes.Count), Math.Max(bytes.Count - 1, 0));
            // Operations below ByteMutation.Kinds go to the shared mutations and the next two are
            // handled here. Any other, or an overwrite with fewer than four bytes left, changes
            // nothing.
            switch (op - ByteMutation.Kinds)
            {
                case < 0: ByteMutation.Apply(bytes, op, at, value); break;
                case 0: bytes.InsertRange(i, BitConverter.GetBytes(value)); break;
                case 1 when i + 4 <= bytes.Count:
                    int[] extremes = [int.MaxValue, int.MinValue, -1, 0, 1 << 24];
                    // Casting to uint keeps the index from going negative: -1 becomes 4294967295,
                    // whose remainder by 5 is 0, which picks int.MaxValue. Landing on a count or
                    // length, such a word claims far more data than exists.
                    var word = BitConverter.GetBytes(extremes[(uint)value % extremes.Length]);
                    for (int k = 0; k < 4; k++) bytes[i + k] = word[k];
                    break;
            }
        }
        return [.. bytes];
    }

    /// <summary>
    /// Built from the tail forward in a loop, so depth costs no stack here. A depth of 3 gives the
    /// values 2, 1, 0 from the head.
    /// </summary>
    private static Extra.Node Chain(int depth)
    {
        var head = new Extra.Node();
        for (int i = 1; i < depth; i++) head = new Extra.Node { value = i, next = head };
        return head;
    }

    /// <summary>
    /// Uses the game's own writer and library name, so these bytes have the form of its real saves.
    /// </summary>
    private static byte[] Encode(global::GameData data)
    {
        var stream = new MemoryStream();
        NrbfWriter.Write(stream, data, SaveLoadData.LibraryName);
        return stream.ToArray();
    }
}
