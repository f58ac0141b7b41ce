/*
 * Launches the game on save files damaged in different ways and checks the data in memory, the log
 * and the files left in the folder. Each case is built from one valid file by cutting or patching
 * it, or is made from other content altogether. The second test also blocks writes, so that moving
 * the bad file aside may fail too.
 */
namespace Showroom.Game.Tests.State;

/// <summary>A save file that cannot be read is kept aside untouched and the game starts as on a first launch.</summary>
public class DamagedSaveFileTests
{
    /// <summary>
    /// Shared by the cases and must stay unchanged: the ranges copy their part of the array, and
    /// WithArrayLength works on a clone.
    /// </summary>
    private static readonly byte[] Valid = ReferenceFormatter.Serialize(SaveGraphs.Three());

    /// <summary>
    /// The header is 17 bytes, one byte and four ints, so a cut at 10 falls inside it and a cut at
    /// 17 leaves the header with no record after it.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[]>> Files = new()
    {
        ["empty"] = () => [],
        ["cut inside the header"] = () => Valid[..10],
        ["cut after the header"] = () => Valid[..17],
        ["cut in the middle"] = () => Valid[..(Valid.Length / 2)],
        ["last byte missing"] = () => Valid[..^1],
        ["root of another type"] = () => ReferenceFormatter.Serialize(new PlayerData(5)),
        ["random bytes"] = () => RandomBytes(seed: 3, count: 300),
        ["array length far beyond the file"] = () => WithArrayLength(Valid, 1_000_000_000),
    };

    /// <summary>
    /// Hands out the keys instead of the bytes, so that each case is reported by name and its
    /// content is built inside the test.
    /// </summary>
    public static TheoryData<string> Damaged => [.. Files.Keys];

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_kept_aside_and_the_game_starts_fresh(string file)
    {
        using var folder = new SaveFolder();
        byte[] bytes = Files[file]();
        File.WriteAllBytes(folder.SavePath, bytes);

        using var game = folder.Launch(out var manager);
        game.ErrorsExpected = true;
        // Files are written in the background, so the folder is only read once that work is done.
        game.WaitForFiles();

        Assert.Equal("cash 0, no records", SaveGraphs.Describe(manager.Data));
        Assert.True(game.Engine.Log.Contains("Default"));
        Assert.False(game.Engine.Log.Contains("Load From file"));
        // Exactly one extra file may remain: the damaged one under its new name, with no temporary
        // file beside it.
        var aside = Assert.Single(folder.OtherFiles());
        Assert.StartsWith(SaveLoadData.fileName + SaveLoadData.UnreadableSuffix, aside);
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(folder.Root, aside)));
        // The single error has to name the file set aside, so that a player can find it.
        Assert.Contains(aside, Assert.Single(game.Errors));
        // The fresh default file replaces it, so the next launch loads again.
        Assert.Equal("cash 0, no records", SaveGraphs.Describe((GameData)ReferenceFormatter.Deserialize(File.ReadAllBytes(folder.SavePath))));
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_moved_aside_is_left_as_it_was()
    {
        using var folder = new SaveFolder();
        byte[] bytes = Files["cut in the middle"]();
        File.WriteAllBytes(folder.SavePath, bytes);
        // How the writes are blocked can differ between machines; the returned text goes into the
        // failure message.
        var how = folder.BlockWrites();

        using var game = folder.Launch(out var manager);
        game.ErrorsExpected = true;

        Assert.Equal("cash 0, no records", SaveGraphs.Describe(manager.Data));
        // Moved aside where only the temporary name was blocked; otherwise untouched in place.
        var kept = File.Exists(folder.SavePath) && File.ReadAllBytes(folder.SavePath).SequenceEqual(bytes)
            || folder.OtherFiles().Any(n => n.StartsWith(SaveLoadData.fileName + SaveLoadData.UnreadableSuffix, StringComparison.Ordinal)
                && File.ReadAllBytes(Path.Combine(folder.Root, n)).SequenceEqual(bytes));
        Assert.True(kept, $"writes blocked by: {how}; files: {string.Join(", ", folder.OtherFiles())}");
        Assert.NotEmpty(game.Errors);
    }

    private static byte[] RandomBytes(int seed, int count)
    {
        var bytes = new byte[count];
        // A fixed seed gives the same bytes on each run.
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>The file with the ramp array's length field (BinaryArray: id, kind Single, rank 1, length) set to <paramref name="length"/>.</summary>
    private static byte[] WithArrayLength(byte[] file, int length)
    {
        byte[] copy = (byte[])file.Clone();
        for (int i = 0; i + 14 <= copy.Length; i++)
        {
            // Offsets from the record's first byte: id at 1, kind at 5, rank at 6, length at 10,
            // 14 bytes in all, which is also the loop's bound. The length looked for is 3 because
            // the valid file holds three ramps.
            if (copy[i] == 7 && copy[i + 5] == 0 && BitConverter.ToInt32(copy, i + 6) == 1 && BitConverter.ToInt32(copy, i + 10) == 3)
            {
                // Overwrites the four length bytes in place, so the file keeps its size while
                // claiming a billion entries.
                BitConverter.TryWriteBytes(copy.AsSpan(i + 10), length);
                return copy;
            }
        }
        // Stops the case when the pattern is missing, instead of handing back an undamaged file.
        throw new InvalidOperationException("No ramp array in the file.");
    }
}
