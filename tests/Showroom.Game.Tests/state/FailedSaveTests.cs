namespace Showroom.Game.Tests.State;

/// <summary>A write that fails leaves the previous file and the graph in memory as they were.</summary>
public class FailedSaveTests
{
    [Fact]
    public void A_save_into_a_folder_that_refuses_writes_keeps_the_old_file_and_the_data_in_memory()
    {
        using var folder = new SaveFolder();
        using var game = folder.Launch(out var manager);
        manager.Data.m_PropsData = SaveGraphs.Three().m_PropsData;
        manager.SaveAndLoad();
        byte[] old = File.ReadAllBytes(folder.SavePath);
        var data = manager.Data;
        data.m_PropsData![0].HasCar = true;
        data.m_PropsData = [.. data.m_PropsData, SaveGraphs.Ramp(4)];
        var changed = SaveGraphs.Describe(data);
        var how = folder.BlockWrites();

        manager.SaveAndLoad();

        game.ErrorsExpected = true;
        Assert.True(ReferenceEquals(data, manager.Data), $"writes blocked by: {how}");
        Assert.Equal(changed, SaveGraphs.Describe(manager.Data));
        Assert.Equal(old, File.ReadAllBytes(folder.SavePath));
        Assert.Contains("failed", Assert.Single(game.Errors));

        // Once the folder takes writes again the kept changes reach the file, and no temporary file stays behind.
        folder.AllowWrites();
        manager.SaveAndLoad();
        Assert.Equal(changed, SaveGraphs.Describe((GameData)ReferenceFormatter.Deserialize(File.ReadAllBytes(folder.SavePath))));
        Assert.Empty(folder.OtherFiles());
    }

    [Fact]
    public void A_first_launch_in_a_folder_that_refuses_writes_starts_with_the_default_graph()
    {
        using var folder = new SaveFolder();
        var how = folder.BlockWrites();

        using var game = folder.Launch(out var manager);
        game.ErrorsExpected = true;

        Assert.Equal("cash 0, no records", SaveGraphs.Describe(manager.Data));
        Assert.True(game.Engine.Log.Contains("Default"), how);
        Assert.False(File.Exists(folder.SavePath));
        Assert.Single(game.Errors);
    }
}
