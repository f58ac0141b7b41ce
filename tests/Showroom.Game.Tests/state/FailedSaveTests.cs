using Showroom.Platform;

namespace Showroom.Game.Tests.State;

/// <summary>A write that fails leaves the previous file whole, keeps the changes in memory, and lands them once the folder takes writes again.</summary>
public class FailedSaveTests
{
    [Fact]
    public void Saves_into_a_folder_that_refuses_writes_keep_the_old_file_log_one_error_and_land_once_it_takes_writes()
    {
        using var folder = new SaveFolder();
        using var game = folder.Launch(out var manager);
        manager.Data.m_PropsData = SaveGraphs.Three().m_PropsData;
        manager.SaveAndLoad();
        game.WaitForFiles();
        byte[] old = File.ReadAllBytes(folder.SavePath);
        var how = folder.BlockWrites();
        game.ErrorsExpected = true;

        // A streak of failing saves, one per frame, as a busy showroom makes them.
        for (int i = 0; i < 30; i++)
        {
            manager.Data.m_PropsData = [.. manager.Data.m_PropsData!, SaveGraphs.Ramp(4 + i)];
            manager.SaveAndLoad();
            game.Step();
        }
        var changed = SaveGraphs.Describe(manager.Data);
        Assert.True(SpinWait.SpinUntil(() => game.Engine.Log.ErrorCount > 0, TimeSpan.FromSeconds(10)), how);
        Thread.Sleep(600);

        Assert.Equal(changed, SaveGraphs.Describe(manager.Data));
        Assert.Equal(old, File.ReadAllBytes(folder.SavePath));
        Assert.Contains("failed", Assert.Single(game.Errors));

        // The writer keeps retrying: once the folder takes writes the last save lands without another one asked for.
        folder.AllowWrites();
        game.WaitForFiles();
        Assert.Equal(changed, SaveGraphs.Describe((GameData)ReferenceFormatter.Deserialize(File.ReadAllBytes(folder.SavePath))));
        Assert.Empty(folder.OtherFiles());
        Assert.Single(game.Errors);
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
        Assert.True(SpinWait.SpinUntil(() => game.Engine.Log.ErrorCount > 0, TimeSpan.FromSeconds(10)), how);
        Assert.False(File.Exists(folder.SavePath));
        Assert.Single(game.Errors);
        folder.AllowWrites();
    }
}
