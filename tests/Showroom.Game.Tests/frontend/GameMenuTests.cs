/*
 * Opens the menu scenes with chosen preferences and save data, presses their controls, and reads
 * the outcome from the scene shown, the stored preferences and the loaded data. Preferences and
 * saves are written in the callback that MenuFixture runs before loading the scene, since the menu
 * decides what to show from them. WaitForScene carries a test over a scene change, and the extra
 * steps after it let the new scene settle before it is used. Two smaller classes check the layout
 * around an unusable resume control and the sound setting shared between menus.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>The game menu through its controls: new game with and without a saved showroom, resume from the fifth level, clearing all data, and the stored sound switch.</summary>
public class GameMenuTests
{
    private static void SaveShowroom(params PropsData[] records)
    {
        SaveLoadData.SaveData(new GameData { m_PropsData = records });
        // Landed before the first data manager starts (and tidies up half-written files).
        Engine.Current.Files.WaitIdle(TimeSpan.FromSeconds(5));
    }

    /// <summary>
    /// The defaults describe a player with no progress and nothing saved; a test names only what it
    /// needs to differ.
    /// </summary>
    private static MenuFixture Open(int activity = 0, bool saved = false, int unlockLevel = 0) => new(GameMenuScene.Name, () =>
    {
        Prefs.SetInt(PrefKeys.Activity, activity);
        Prefs.SetInt(PrefKeys.UnlockLevel, unlockLevel);
        if (saved) SaveShowroom(new PropsData { PosX = 1, PosZ = 5 });
    });

    [Fact]
    public void New_game_without_a_saved_showroom_goes_straight_to_the_showroom()
    {
        using var f = Open();
        f.Click("NewGame");
        Assert.Null(f.Find("Warning_Panel"));
        Assert.NotNull(f.Find("Indicator"));
        Assert.Equal(ShowRoomTestScene.Name, f.WaitForScene());
    }

    [Fact]
    public void New_game_with_a_saved_showroom_warns_first_and_replaces_it_only_when_confirmed()
    {
        using var f = Open(activity: 4, saved: true);
        f.Tap(Key.Enter);
        Assert.NotNull(f.Find("Warning_Panel"));
        Assert.Contains(Tweens.WithId(UiManager.WarningTweens), t => t.isPlaying);
        // Waiting here shows that the warning really holds the game back: a load started by the
        // same key press would have had four seconds to change the scene.
        f.StepSeconds(4f);
        Assert.Equal(GameMenuScene.Name, f.Scene);

        f.Tap(Key.Escape);
        Assert.Null(f.Find("Warning_Panel"));
        Assert.NotNull(DataManager.Instance!.Data.m_PropsData);
        Assert.Equal(GameMenuScene.Name, f.Scene);

        f.Tap(Key.Enter);
        f.Click("Yes");
        // The old showroom is dropped as soon as Yes is clicked, before the scene changes, so the
        // showroom cannot load the old records.
        Assert.Null(DataManager.Instance!.Data.m_PropsData);
        Assert.Equal(ShowRoomTestScene.Name, f.WaitForScene());
    }

    /// <summary>
    /// Either value is enough: activity 3 with unlock level 0 is too early, activity 4 passes
    /// alone, and unlock level 5 passes even with activity 1.
    /// </summary>
    [Theory]
    [InlineData(3, 0, false)]
    [InlineData(4, 0, true)]
    [InlineData(1, 5, true)]
    public void Resume_is_drawn_and_usable_from_the_fifth_level_on(int activity, int unlockLevel, bool usable)
    {
        using var f = Open(activity, saved: true, unlockLevel);
        var resume = f.Find("Resume_Btn");
        Assert.NotNull(resume);
        // The control exists in all three cases because a showroom is saved; out of use, it is
        // only blanked, with button, image and text switched off together.
        Assert.Equal(usable, resume!.GetComponent<Button>()!.IsInteractable);
        Assert.Equal(usable, resume.GetComponent<Image>()!.enabled);
        Assert.Equal(usable, resume.GetComponentInChildren<Text>()!.enabled);
        f.Tap(Key.R);
        // WaitForScene returns the current scene when time runs out, so the unusable case passes
        // by staying in the menu for the full four seconds.
        Assert.Equal(usable ? ShowRoomTestScene.Name : GameMenuScene.Name, f.WaitForScene(usable ? 6f : 4f));
    }

    [Fact]
    public void Without_a_saved_showroom_there_is_no_resume_control()
    {
        // Activity 5 would make resume usable, so its absence can only come from the missing save.
        using var f = Open(activity: 5);
        Assert.Null(f.Find("Resume_Btn"));
    }

    [Fact]
    public void Clear_data_asks_first_then_leaves_a_player_record_with_no_ramps_every_key_at_zero_and_a_first_run()
    {
        using var f = Open(activity: 6, saved: true);
        // Non-zero values are planted first, otherwise the later check for zero would pass without
        // anything being cleared.
        foreach (var key in new[] { PrefKeys.cash, PrefKeys.firstrun, PrefKeys.FirstRun, PrefKeys.UnlockCar, PrefKeys.Language, PrefKeys.sound, PrefKeys.Mode })
            Prefs.SetInt(key, 1);
        f.Click("ClearData");
        Assert.NotNull(f.Find("ClearDialog"));
        f.Tap(Key.Escape);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.cash));

        f.Click("ClearData");
        f.Click("Yes");
        // The keys are read by reflection from the public fields of PrefKeys, so a key added there
        // is covered at once. Each such field must be a static string for this to work. The check
        // has to come before the showroom loads, because that sets firstrun to 1 again.
        Assert.All(typeof(PrefKeys).GetFields().Select(k => (string)k.GetValue(null)!), key => Assert.Equal(0, Prefs.GetInt(key)));
        var saved = SaveLoadData.LoadData()!;
        Assert.NotNull(saved.m_PlayerData);
        Assert.Null(saved.m_PropsData);

        Assert.Equal(ShowRoomTestScene.Name, f.WaitForScene());
        f.Step(2);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.firstrun));
        Assert.Empty(GameManager.instance!.ramps);
        Assert.Equal(0, ShowroomManager.StoredCash);
    }

    [Fact]
    public void The_clear_data_confirmation_lies_over_the_extras_card_and_takes_its_clicks()
    {
        using var f = Open(activity: 6, saved: true);
        int more = 0;
        f.Get<Button>("MoreGames").onClick.AddListener(() => more++);
        f.Click("ClearData");
        f.Step();
        // The click goes to the button's place on screen, not to the button itself, so the
        // confirmation lying on top receives it and the counter stays at 0.
        f.Click("MoreGames");
        Assert.Equal(0, more);
        f.Click("ClearDialog", "Box/Answers/No");
        Assert.False(f.Find("ClearDialog")?.activeInHierarchy ?? false, "Keep closes the confirmation");
        Assert.Equal(GameMenuScene.Name, f.Scene);
    }

    [Fact]
    public void The_sound_switch_stores_what_it_shows()
    {
        using var f = Open();
        var m = f.Get<UiManager>("UiManager");
        // The index of the first active object, or -1 if none is active. It lines up with the
        // stored value: 0 is off and 1 is on.
        int Shown() => Array.FindIndex(m.soundarray, o => o.activeSelf);

        // The control is named after the state it shows, so clicking SoundIsOn switches the sound
        // off.
        f.Click("SoundIsOn");
        Assert.Equal((0, 0, true), (Prefs.GetInt(PrefKeys.sound), Shown(), AudioListener.pause));
        f.Click("SoundIsOff");
        Assert.Equal((1, 1, false), (Prefs.GetInt(PrefKeys.sound), Shown(), AudioListener.pause));
        // FindIndex stops at the first match, so this is what rules out both pictures being active
        // at once.
        Assert.Single(m.soundarray, o => o.activeSelf);
    }

    [Fact]
    public void Escape_goes_back_to_mode_selection_and_the_menu_sets_time_running()
    {
        using var f = Open();
        // Stops time as a paused showroom would, then loads the menu again to see that entering it
        // restores the scale to 1.
        Time.timeScale = 0f;
        f.Step();
        f.Engine.Scenes.LoadImmediately(GameMenuScene.Name);
        f.Step(2);
        Assert.Equal(1f, Time.timeScale);
        f.Tap(Key.Escape);
        Assert.Equal(ModeSelectionScene.Name, f.WaitForScene());
    }
}

/// <summary>A resume control kept in place but out of use leaves no gap in the menu and shows no key cap.</summary>
public class BlankResumeTests
{
    [Fact]
    public void Resume_out_of_use_takes_no_row_and_no_key_cap()
    {
        using var f = new MenuFixture(GameMenuScene.Name, () =>
        {
            // One below the first usable activity, together with a save, gives a resume control
            // that is present but out of use.
            Prefs.SetInt(PrefKeys.Activity, 3);
            SaveLoadData.SaveData(new GameData { m_PropsData = [new PropsData { PosX = 1, PosZ = 5 }] });
            Engine.Current.Files.WaitIdle(TimeSpan.FromSeconds(5));
        });
        var resume = f.Get<Button>("Resume_Btn");
        Assert.True(resume.gameObject.activeInHierarchy);
        Assert.False(resume.ShowsShortcut);
        var input = f.Engine.Input;
        var newGame = UiLayout.RectOf(f.Find("NewGame")!, input.ScreenWidth, input.ScreenHeight, out _);
        var next = UiLayout.RectOf(f.Find("SoundIsOn")!, input.ScreenWidth, input.ScreenHeight, out _);
        // Y grows downwards, so the sound switch must start exactly one gap below New game,
        // compared to one decimal place. A row kept for the blank resume between them would push
        // it further down.
        Assert.Equal(newGame.yMax + MenuUi.ButtonGap, next.y, 1);
    }
}

/// <summary>One stored sound switch: what a menu shows on entry is what another menu stored.</summary>
public class SoundSwitchAcrossMenusTests
{
    [Fact]
    public void The_title_s_sound_off_is_what_the_game_menu_shows_and_back()
    {
        using var f = new MenuFixture(MainMenuScene.Name, () => { Prefs.SetInt(PrefKeys.Language, 1); Prefs.SetInt(PrefKeys.Activity, 6); });
        // On the title the buttons are named after what they do, unlike in the game menu:
        // Sound_OFF mutes, and there SoundIsOff is the control that turns the sound back on.
        f.Click("Sound_OFF");
        Assert.True(AudioListener.pause);
        f.Click("Play");
        Assert.Equal(ModeSelectionScene.Name, f.WaitForScene());
        f.Step(2);
        f.Click("FreeMode");
        Assert.Equal(GameMenuScene.Name, f.WaitForScene());
        f.Step(2);
        Assert.True(f.Find("SoundIsOff")?.activeInHierarchy == true, "the game menu says the sound is on while it is off");
        Assert.Null(f.Find("SoundIsOn"));
        Assert.True(AudioListener.pause);

        f.Click("SoundIsOff"); // turn on
        f.Click("Back");
        Assert.Equal(ModeSelectionScene.Name, f.WaitForScene());
        f.Step(2);
        f.Click("Back");
        Assert.Equal(MainMenuScene.Name, f.WaitForScene());
        f.Step(2);
        Assert.False(AudioListener.pause);
        // The title marks the current setting by colour, so the On label must carry the action
        // colour after the change made in the other menu.
        Assert.Equal(UiPalette.Action, f.Get<Button>("Sound_On").GetComponentInChildren<Text>()!.color);
    }
}
