/*
 * Checks the save format in both directions over the graphs in SaveGraphs: reference bytes are
 * loaded at launch, and the game's own bytes are compared with the reference and decoded by it.
 * Values are compared through SaveGraphs.Describe, since the two sides are separate objects.
 */
namespace Showroom.Game.Tests.State;

/// <summary>The save file is the standard formatter's: either side reads what the other wrote.</summary>
public class ReferenceFormatterFileTests
{
    [Theory]
    [MemberData(nameof(SaveGraphs.Names), MemberType = typeof(SaveGraphs))]
    public void A_file_the_reference_formatter_wrote_loads_at_launch(string graph)
    {
        using var folder = new SaveFolder();
        var data = SaveGraphs.All[graph]();
        File.WriteAllBytes(folder.SavePath, ReferenceFormatter.Serialize(data));

        using var game = folder.Launch(out var manager);

        // A start without the file could match the plainest graph by values alone, so the log line
        // is what shows the file was read.
        Assert.True(game.Engine.Log.Contains("Load From file"));
        Assert.Equal(SaveGraphs.Describe(data), SaveGraphs.Describe(manager.Data));
    }

    [Theory]
    [MemberData(nameof(SaveGraphs.Names), MemberType = typeof(SaveGraphs))]
    public void Our_file_is_the_reference_formatters_bytes_and_reads_back_there_with_equal_values(string graph)
    {
        using var folder = new SaveFolder();
        using var game = folder.Launch(out var manager);
        manager.Data = SaveGraphs.All[graph]();

        manager.SaveAndLoad();
        game.WaitForFiles();

        byte[] file = File.ReadAllBytes(folder.SavePath);
        // The graph is built anew, so the expected bytes do not depend on the object the manager
        // has just saved.
        Assert.Equal(ReferenceFormatter.Serialize(SaveGraphs.All[graph]()), file);
        var read = Assert.IsType<GameData>(ReferenceFormatter.Deserialize(file));
        Assert.Equal(SaveGraphs.Describe(manager.Data), SaveGraphs.Describe(read));
    }
}
