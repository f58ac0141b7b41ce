/*
 * Builds the mode-selection scene in a MenuFixture with seeded preferences, plays it by click or
 * key, and checks the stored mode and the scene that follows. Open seeds only the activity
 * preference; the replay test builds its own fixture because it needs the unlocked level as well.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>The mode-selection screen as a player uses it: free mode opens at the fourth level, each choice stores the mode and leads on.</summary>
public class ModeSelectionTests
{
    /// <summary>
    /// The activity counts from zero: 2 stands for the third level, 3 for the fourth, where free
    /// mode opens.
    /// </summary>
    private static MenuFixture Open(int activity) =>
        new(ModeSelectionScene.Name, () => Prefs.SetInt(PrefKeys.Activity, activity));

    [Fact]
    public void Below_the_fourth_level_free_mode_is_locked_and_says_how_to_open_it()
    {
        using var f = Open(activity: 2);
        var free = f.Get<Button>("FreeMode");
        Assert.False(free.IsInteractable);
        Assert.Equal(FrontEndTexts.FreeModeLocked, f.Get<Text>("Caption1").text);
        // Both ways in are tried, the click and the key, and three seconds pass so that a delayed
        // scene change would show.
        f.Click("FreeMode");
        f.Tap(Key.F);
        f.StepSeconds(3f);
        Assert.Equal(ModeSelectionScene.Name, f.Scene);
        Assert.False(f.Get<ModeSlectionManager>("ModeSlectionManager").Loading_Panel!.activeSelf);
    }

    [Fact]
    public void At_the_fourth_level_free_mode_opens_stores_mode_zero_and_leads_to_the_game_menu()
    {
        using var f = Open(activity: 3);
        // Stores the other mode first, so that the 0 read below must have been written by the
        // click.
        Prefs.SetInt(PrefKeys.Mode, 1);
        Assert.True(f.Get<Button>("FreeMode").IsInteractable);
        Assert.Equal(ModeSlectionManager.UnlockedCaption, f.Get<Text>("Caption1").text);
        f.Click("FreeMode");
        Assert.Equal(0, Prefs.GetInt(PrefKeys.Mode));
        Assert.NotNull(f.Find("Indicator"));
        Assert.Equal(GameMenuScene.Name, f.WaitForScene());
    }

    [Fact]
    public void Level_mode_stores_mode_one_and_leads_to_the_level_selection()
    {
        using var f = Open(activity: 0);
        f.Tap(Key.L);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.Mode));
        Assert.Equal(ModeSelectionScene.LevelModeNext, f.WaitForScene());
    }

    [Fact]
    public void Free_mode_once_earned_stays_open_while_an_early_level_is_replayed()
    {
        using var f = new MenuFixture(ModeSelectionScene.Name, () =>
        {
            // Activity 1 alone would lock free mode; the unlocked level of 5 is what keeps it
            // open.
            Prefs.SetInt(PrefKeys.Activity, 1);
            Prefs.SetInt(PrefKeys.UnlockLevel, 5);
        });
        Assert.True(f.Get<Button>("FreeMode").IsInteractable);
        Assert.Equal(ModeSlectionManager.UnlockedCaption, f.Get<Text>("Caption1").text);
    }

    [Fact]
    public void Escape_goes_back_to_the_title_screen()
    {
        using var f = Open(activity: 0);
        f.Tap(Key.Escape);
        Assert.Equal(MainMenuScene.Name, f.WaitForScene());
    }
}
