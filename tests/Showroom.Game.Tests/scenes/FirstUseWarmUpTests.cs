using Showroom.Platform;

namespace Showroom.Game.Tests;

public sealed class FirstUseWarmUpTests
{
    [Fact]
    public void Plays_to_a_sale_on_its_own_thread_and_leaves_nothing_behind()
    {
        var warmUp = FirstUseWarmUp.Start(SplashScene.Name)!;
        warmUp.AwaitFirstFrame(TimeSpan.FromSeconds(30));
        Assert.Null(Engine.CurrentOrNull);
        Assert.True(warmUp.Wait(TimeSpan.FromSeconds(60)), "the warm-up did not end");
        Assert.Null(warmUp.Failure);
        Assert.True(warmUp.Sold);
        Assert.False(Directory.Exists(warmUp.Folder));
    }

    [Fact]
    public void Is_not_started_for_another_program_s_scene()
    {
        Assert.Null(FirstUseWarmUp.Start("Demo World"));
    }
}
