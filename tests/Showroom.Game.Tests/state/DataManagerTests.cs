/*
 * Follows the save data through first launch, saving, reloading and relaunching, and checks that
 * one DataManager at a time acts as the instance. SaveFolder.Launch starts a game on a scratch
 * folder, and disposing that game is the quit that completes its writes. Tests that launch twice
 * therefore end the first game before they start the second. DefaultFile spells out the expected
 * bytes by hand, independently of the serializer.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests.State;

public class DataManagerTests
{
    [Fact]
    public void First_launch_writes_the_default_file_and_the_next_one_loads_it()
    {
        using var folder = new SaveFolder();
        using (var first = folder.Launch(out var manager))
        {
            // Handed to the writer at creation, before any frame runs; it lands by quit.
            Assert.True(SaveLoadData.FileCheck());
            Assert.True(first.Engine.Log.Contains("Default"));
            Assert.False(first.Engine.Log.Contains("Load From file"));
            Assert.Equal("cash 0, no records", SaveGraphs.Describe(manager.Data));
        }
        // Compared after the first game is disposed, because the write may still be under way
        // until then.
        Assert.Equal(DefaultFile(), File.ReadAllBytes(folder.SavePath));

        using var second = folder.Launch(out var again);
        Assert.True(second.Engine.Log.Contains("Load From file"));
        Assert.False(second.Engine.Log.Contains("Default"));
        Assert.Equal("cash 0, no records", SaveGraphs.Describe(again.Data));
        Assert.Empty(folder.OtherFiles());
    }

    [Fact]
    public void Three_records_come_back_in_order_with_exact_values_now_and_on_the_next_launch()
    {
        using var folder = new SaveFolder();
        var expected = SaveGraphs.Describe(SaveGraphs.Three());
        using (folder.Launch(out var manager))
        {
            manager.Data.m_PropsData = SaveGraphs.Three().m_PropsData;
            var before = manager.Data;

            manager.SaveAndLoad();

            // SaveAndLoad replaces Data with a newly read graph, so a reference taken before the
            // call no longer points at the live data.
            Assert.NotSame(before, manager.Data);
            Assert.Equal(expected, SaveGraphs.Describe(manager.Data));
        }
        using (folder.Launch(out var next))
            Assert.Equal(expected, SaveGraphs.Describe(next.Data));
    }

    [Fact]
    public void A_cleared_array_reads_back_as_null_and_stays_cleared_on_the_next_launch()
    {
        using var folder = new SaveFolder();
        using (folder.Launch(out var manager))
        {
            // Saves three records first, so that the null has to replace real content and does not
            // merely match the default.
            manager.Data.m_PropsData = SaveGraphs.Three().m_PropsData;
            manager.SaveAndLoad();

            manager.Data.m_PropsData = null;
            manager.SaveAndLoad();

            Assert.Null(manager.Data.m_PropsData);
            // Clearing the ramps must not take the player data with it.
            Assert.NotNull(manager.Data.m_PlayerData);
        }
        using (folder.Launch(out var next))
            Assert.Equal("cash 0, no records", SaveGraphs.Describe(next.Data));
    }

    [Fact]
    public void A_data_manager_in_a_later_scene_removes_its_own_object_and_the_first_stays_the_instance()
    {
        // Filled by the "Next" scene's builder, so it stays null until that scene has loaded.
        DataManager? second = null;
        var scenes = new SceneRegistry()
            .Add("Test", () => SaveFolder.AddDataManager())
            .Add("Next", () => second = SaveFolder.AddDataManager());
        using var game = new EngineFixture(scenes);
        var first = DataManager.Instance;
        Assert.NotNull(first);

        game.Engine.Scenes.Load("Next");
        // The scene change and the removal of the duplicate object take effect in the frames after
        // Load.
        game.Step(2);

        Assert.NotNull(second);
        // The C# reference is still set although its object has been removed, so the object's own
        // state is checked.
        Assert.False(second!.gameObject.IsAlive());
        Assert.Same(first, DataManager.Instance);
        Assert.True(first!.gameObject.IsInWorld);
        Assert.Single(World.FindAll<DataManager>());
        // A single "Default" line shows that the second manager did not go through the default
        // start as well.
        Assert.Equal(1, game.Engine.Log.Lines.Count(l => l.Text == "Default"));
    }

    [Fact]
    public void Instance_is_nothing_while_no_data_manager_exists_even_after_one_lived_in_an_earlier_engine()
    {
        // The instance is reached through a static member, so it could outlive its engine;
        // disposing this one has to leave nothing behind for the next.
        using (new EngineFixture())
        {
            SaveFolder.AddDataManager();
            Assert.NotNull(DataManager.Instance);
        }

        using var game = new EngineFixture();

        Assert.Null(DataManager.Instance);
    }

    /// <summary>The default file record by record: header, library, the "GameData" root, its "PlayerData", a null array, end.</summary>
    private static byte[] DefaultFile()
    {
        var bytes = new List<byte> { 0 };
        void Int(int value) => bytes.AddRange(BitConverter.GetBytes(value));
        // One length byte is enough only for ASCII text of up to 127 characters; a longer type or
        // assembly name would need a longer prefix.
        void Text(string value) { bytes.Add((byte)value.Length); bytes.AddRange(System.Text.Encoding.UTF8.GetBytes(value)); }
        // With the leading 0 these four ints make up the 17-byte header.
        Int(1); Int(-1); Int(1); Int(0);
        // Gives the library id 2, which the type entries below repeat to say where their types
        // live.
        bytes.Add(12); Int(2); Text(typeof(GameData).Assembly.FullName!);
        bytes.Add(5); Int(1); Text("GameData"); Int(2); Text("m_PlayerData"); Text("m_PropsData");
        bytes.AddRange([4, 4]); Text("PlayerData"); Int(2); Text("PropsData[]"); Int(2); Int(2);
        // Points to object 3, which is only written after the root's members; the two ids have to
        // match.
        bytes.Add(9); Int(3); // member reference to the player record
        bytes.Add(10); // no ramp records
        bytes.Add(5); Int(3); Text("PlayerData"); Int(1); Text("PlayerCash"); bytes.AddRange([0, 8]); Int(2); Int(0);
        bytes.Add(11);
        return [.. bytes];
    }
}
