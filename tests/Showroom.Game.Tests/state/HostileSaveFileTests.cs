/*
 * Writes prepared bytes where the save belongs, launches the game on that folder, and checks both
 * the graph it starts with and the files left beside the save. Bytes that give no usable graph are
 * set aside and the game starts from its defaults; bytes that give a graph plus something foreign
 * are loaded, and a copy is kept. The cases are functions in dictionaries keyed by a description,
 * and the theories pass only that key. A last test puts a named pipe in the save's place.
 */
namespace Showroom.Game.Tests.State;

/// <summary>Save files shaped to mislead the reader: wrong members, too large, not a file at all.</summary>
public class HostileSaveFileTests
{
    /// <summary>
    /// The bytes are built only when a case runs. The oversized case starts with a readable graph
    /// and adds MaxFileBytes more, so it exceeds the limit by the length of that graph, and size is
    /// the reason to refuse it.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[]>> Unreadable = new()
    {
        ["a GameData with none of its members"] = () => ReferenceFormatter.Serialize(new Hostile.NoMembers.GameData()),
        ["a GameData without its ramp array"] = () => ReferenceFormatter.Serialize(new Hostile.MissingArray.GameData()),
        ["a GameData without its player record"] = () => ReferenceFormatter.Serialize(new Hostile.NoPlayer.GameData()),
        ["larger than any showroom"] = () => [.. ReferenceFormatter.Serialize(SaveGraphs.Three()), .. new byte[SaveLoadData.MaxFileBytes]],
    };

    public static TheoryData<string> UnreadableFiles => [.. Unreadable.Keys];

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void A_file_the_game_cannot_trust_is_kept_aside_and_the_next_save_does_not_touch_it(string file)
    {
        using var folder = new SaveFolder();
        byte[] bytes = Unreadable[file]();
        File.WriteAllBytes(folder.SavePath, bytes);

        using var game = folder.Launch(out var manager);
        game.ErrorsExpected = true;
        // The game has started from its defaults, so it is given three ramps to save. The new save
        // and the file set aside then hold different contents and cannot be confused.
        manager.Data.m_PropsData = SaveGraphs.Three().m_PropsData;
        manager.SaveAndLoad();
        // Saves are written in the background, so the files are read only after the writer is
        // done.
        game.WaitForFiles();

        Assert.True(game.Engine.Log.Contains("Default"));
        // OtherFiles leaves out the save and the preferences, so a single entry also shows that no
        // temporary file stayed behind.
        var aside = Assert.Single(folder.OtherFiles());
        Assert.StartsWith(SaveLoadData.fileName + SaveLoadData.UnreadableSuffix, aside);
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(folder.Root, aside)));
        Assert.Equal(SaveGraphs.Describe(SaveGraphs.Three()), SaveGraphs.Describe((GameData)ReferenceFormatter.Deserialize(File.ReadAllBytes(folder.SavePath))));
    }

    /// <summary>
    /// Each case differs from a real save in one respect. SerializeAsTheGames writes the game's
    /// library and plain class names, leaving just the extra members or bytes as the difference,
    /// while Serialize keeps the tests' own library and namespace.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[]>> NotQuiteOurs = new()
    {
        ["a newer build's, with members this one does not know"] = () => ReferenceFormatter.SerializeAsTheGames(
            new Hostile.ExtraMembers.GameData { m_PropsData = SaveGraphs.Three().m_PropsData, extra = new Hostile.ExtraMembers.Node { value = 3 } }),
        ["another library's GameData of the same shape"] = () => ReferenceFormatter.Serialize(
            new Hostile.SameShape.GameData { m_PropsData = SaveGraphs.Three().m_PropsData }),
        ["the game's own, with garbage after its end"] = () => [.. ReferenceFormatter.SerializeAsTheGames(SaveGraphs.Three()), .. "\n\0garbage\xFF"u8],
    };

    /// <summary>
    /// The descriptions must match the keys of NotQuiteOurs exactly, or the lookup in the test
    /// throws.
    /// </summary>
    public static TheoryData<string, string> NotQuiteOurFiles => new()
    {
        { "a newer build's, with members this one does not know", SaveLoadData.UnknownMembersSuffix },
        { "another library's GameData of the same shape", SaveLoadData.OtherClassesSuffix },
        { "the game's own, with garbage after its end", SaveLoadData.TrailingBytesSuffix },
    };

    [Theory]
    [MemberData(nameof(NotQuiteOurFiles))]
    public void A_file_not_quite_ours_loads_and_a_copy_is_kept_before_it_is_overwritten(string file, string suffix)
    {
        using var folder = new SaveFolder();
        byte[] bytes = NotQuiteOurs[file]();
        File.WriteAllBytes(folder.SavePath, bytes);

        using (var game = folder.Launch(out var manager))
        {
            game.ErrorsExpected = true;
            Assert.True(game.Engine.Log.Contains("Load From file"));
            Assert.Equal(SaveGraphs.Describe(SaveGraphs.Three()), SaveGraphs.Describe(manager.Data));
            // Changes the loaded graph and saves it, which is what overwrites the foreign bytes
            // and makes the copy matter.
            manager.Data.m_PropsData![0].HasCar = true;
            manager.SaveAndLoad();
            Assert.Contains(suffix, Assert.Single(game.Errors));
        }
        var copy = Assert.Single(folder.OtherFiles());
        Assert.StartsWith(SaveLoadData.fileName + suffix, copy);
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(folder.Root, copy)));

        // The game's own file from then on has no unknown members: no second copy.
        using (var again = folder.Launch(out _))
            Assert.Single(folder.OtherFiles());
    }

    /// <summary>
    /// Opening a pipe for reading normally blocks until something opens it for writing, and here
    /// nothing does, so a plain open would stall the start. Needs the mkfifo command on the
    /// machine.
    /// </summary>
    [Fact]
    public async Task A_fifo_named_like_the_save_does_not_hang_the_start()
    {
        using var folder = new SaveFolder();
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [folder.SavePath])) mkfifo.WaitForExit();

        // The launch runs on a task so that a hang can be timed out. The description and a list of
        // the errors are returned because the game is disposed when the task ends.
        var start = Task.Run(() =>
        {
            using var game = folder.Launch(out var manager);
            game.ErrorsExpected = true;
            game.WaitForFiles();
            return (SaveGraphs.Describe(manager.Data), game.Errors.ToList());
        });
        // Throws a TimeoutException after 30 seconds, so a hang becomes a failure instead of a
        // stuck run.
        var (data, errors) = await start.WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal("cash 0, no records", data);
        Assert.Contains(SaveLoadData.UnreadableSuffix, Assert.Single(errors));
        // The pipe itself appears under the set-aside name, since OtherFiles lists every kind of
        // directory entry.
        Assert.StartsWith(SaveLoadData.fileName + SaveLoadData.UnreadableSuffix, Assert.Single(folder.OtherFiles()));
    }
}
