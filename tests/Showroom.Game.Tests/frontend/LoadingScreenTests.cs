/*
 * Runs the loading routine of scenemanager between two small scenes, so that no real screen
 * influences its timing. Start registers From, with a loader wired to a panel, bar and label, and
 * To, with only a marker object. A test calls play on the loader, steps frames and then reads the
 * active scene, the panel and the label. Percent is also checked directly, without a scene.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>The loading-screen routine: its panel, progress display, the hold at full, game time, and names the loader does not know.</summary>
public class LoadingScreenTests
{
    private const string From = "From", To = "To";

    /// <summary>A screen with a scene manager whose loading panel shows a bar and a percentage.</summary>
    private static MenuFixture Start(Action<scenemanager>? configure = null)
    {
        void BuildFrom()
        {
            var panel = LoadingPanelBuilder.Build(showsProgress: true);
            var loader = new GameObject("Loader").AddComponent<scenemanager>();
            loader.UseSlider = loader.UseText = true;
            loader.Loading_Panel = panel.Panel;
            loader.Loading_Slider = panel.Bar;
            loader.loading_text = panel.Percent;
            configure?.Invoke(loader);
        }
        return new MenuFixture(From, null, (From, BuildFrom), (To, () => new GameObject("To marker")));
    }

    [Fact]
    public void Percentage_runs_up_to_a_hundred_then_holds_at_hundred_for_three_quarters_of_a_second()
    {
        using var f = Start();
        var loader = f.Get<scenemanager>("Loader");
        var label = loader.loading_text!;
        loader.play(To);
        f.Step();
        Assert.True(loader.Loading_Panel!.activeSelf);
        // Sampling starts only after the loader's delay, so the frames counted below belong to the
        // progress run and the hold.
        f.StepSeconds(loader.Delay);

        var shown = new List<string>();
        // The label is read once per frame until the scene changes; the limit of 600 samples ends
        // the loop if it never does.
        while (f.Scene == From && shown.Count < 600)
        {
            shown.Add(label.text);
            f.Step();
        }
        Assert.Equal(To, f.Scene);
        var running = shown.TakeWhile(t => t != "100%").Select(t => int.Parse(t.TrimEnd('%'))).ToList();
        Assert.NotEmpty(running);
        // A list equals its sorted copy exactly when no value is lower than the one before it;
        // repeated values are allowed.
        Assert.True(running.SequenceEqual(running.Order()), "the percentage never goes back: " + string.Join(" ", running));
        Assert.InRange(running[^1], 0, 100);
        // The samples left after the first 100% are the hold, at 60 frames a second: 45 frames
        // make 0.75 s, and the tolerance of 0.05 s is three frames.
        int held = shown.Count - running.Count;
        Assert.InRange(held / 60f, LoadingScreen.HoldAtFull - 0.05f, LoadingScreen.HoldAtFull + 0.05f);
        Assert.All(shown.Skip(running.Count), t => Assert.Equal("100%", t));
    }

    [Fact]
    public void Started_at_time_scale_zero_it_stays_on_its_panel_until_time_runs_again()
    {
        using var f = Start();
        var loader = f.Get<scenemanager>("Loader");
        Time.timeScale = 0f;
        loader.play(To);
        f.StepSeconds(6f);
        Assert.Equal(From, f.Scene);
        Assert.True(loader.Loading_Panel!.activeSelf);
        Time.timeScale = 1f;
        Assert.Equal(To, f.WaitForScene(loader.Delay + 1.5f));
    }

    /// <summary>
    /// The load progress is divided by 0.9 and cut, not rounded: 0.449 / 0.9 is 0.4989, which gives
    /// 49, and 0.8999 / 0.9 is 0.9999, which gives 99.
    /// </summary>
    [Theory]
    [InlineData(0.449f, 49)]
    [InlineData(0.8999f, 99)]
    [InlineData(0.9f, 100)]
    [InlineData(0f, 0)]
    public void A_percentage_is_the_integer_part_of_the_way_to_the_hold_never_rounded_up(float loadProgress, int percent) =>
        Assert.Equal(percent, LoadingScreen.Percent(loadProgress));

    [Fact]
    public void A_name_the_loader_does_not_know_writes_an_error_and_leaves_the_player_where_they_are()
    {
        using var f = Start();
        f.ErrorsExpected = true;
        var loader = f.Get<scenemanager>("Loader");
        loader.play("Nowhere");
        f.StepSeconds(loader.Delay + 1f);
        Assert.Equal(From, f.Scene);
        Assert.False(loader.Loading_Panel!.activeSelf, "no loading panel stands in the player's way");
        // Exactly one error may carry the quoted name, so a loader that repeated it while stepping
        // would fail here.
        Assert.Single(f.Engine.Log.Errors, e => e.Contains("\"Nowhere\""));
    }
}
