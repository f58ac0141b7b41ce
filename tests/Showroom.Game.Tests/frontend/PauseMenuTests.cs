using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>The pause menu of both showrooms: Escape stops time and opens it, its sound control shows the state, its exits lead back to the menus with time running.</summary>
public class PauseMenuTests
{
    [Theory]
    [InlineData(ShowRoomTestScene.Name, "Exit " + GameMenuScene.Name, GameMenuScene.Name)]
    [InlineData(ShowRoomTestScene.Name, "Exit " + MainMenuScene.Name, MainMenuScene.Name)]
    [InlineData(LevelsGameplayScene.Name, "Exit " + LevelSelectionScene.Name, LevelSelectionScene.Name)]
    public void Escape_pauses_and_an_exit_leads_back_to_a_menu_with_time_running(string showroom, string exit, string menu)
    {
        using var f = new MenuFixture(showroom, () => Prefs.SetInt(PrefKeys.Mode, showroom == LevelsGameplayScene.Name ? 1 : 0));
        f.StepSeconds(1f);
        f.Tap(Key.Escape);
        Assert.Equal(0f, Time.timeScale);
        Assert.NotNull(f.Find("PausePanel"));
        Assert.Null(f.Find("Pause"));
        f.Click(exit);
        Assert.Equal(1f, Time.timeScale);
        Assert.NotNull(f.Find("Loading_Slider"));
        Assert.Equal(menu, f.WaitForScene());
    }

    [Fact]
    public void The_sound_control_opens_on_the_current_state_and_stores_what_it_shows()
    {
        using var f = new MenuFixture(ShowRoomTestScene.Name);
        AudioListener.pause = true;
        f.Tap(Key.Escape);
        Assert.NotNull(f.Find("SoundIsOff"));
        Assert.Null(f.Find("SoundIsOn"));
        f.Click("SoundIsOff");
        Assert.Equal((1, false), (Prefs.GetInt(PrefKeys.sound), AudioListener.pause));
        Assert.NotNull(f.Find("SoundIsOn"));
        f.Tap(Key.Escape);
        Assert.Equal(1f, Time.timeScale);
        Assert.Null(f.Find("PausePanel"));
        Assert.NotNull(f.Find("Pause"));
    }

    [Fact]
    public void A_showroom_started_on_its_own_makes_its_sounds_and_plays_the_play_music()
    {
        using var f = new MenuFixture(ShowRoomTestScene.Name);
        var audio = AudioManager.instance;
        Assert.True(audio.IsAlive());
        // The scene asks for the sounds in more than one place while it is built: still one manager.
        Assert.Single(World.FindAll<AudioManager>());
        Assert.True(audio!.sounds.Single(s => s.name == GameSounds.PlayMusic).source!.isPlaying);
        Assert.False(audio.sounds.Single(s => s.name == GameSounds.MenuMusic).source!.isPlaying);
    }
}
