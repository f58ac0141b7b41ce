/*
 * Plays the title screen through MenuFixture, with a fresh fixture for each launch. Where the
 * language tutorial is not the subject, the Language preference is set before the scene loads so
 * that the tutorial does not appear. Results are read from the shown objects, from Prefs and from
 * engine-wide state such as AudioListener.pause and QuitRequested.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>The title screen: the language tutorial of a first start, the sound switch on the pause flag, quitting, and play with its progress.</summary>
public class MainMenuTests
{
    [Fact]
    public void A_first_start_asks_for_a_language_once_and_hides_the_in_house_panel_meanwhile()
    {
        using (var f = new MenuFixture(MainMenuScene.Name))
        {
            Assert.NotNull(f.Find("language_Tutorial"));
            Assert.Null(f.Find("Inhouse"));
            f.Tap(Key.Enter);
            Assert.Equal(1, Prefs.GetInt(PrefKeys.Language));
            Assert.Null(f.Find("language_Tutorial"));
            Assert.NotNull(f.Find("Inhouse"));
            // Enter is also the shortcut of Play, so the key that answers the tutorial must not
            // start the game as well.
            Assert.Equal(MainMenuScene.Name, f.Scene);
        }
        using var again = new MenuFixture(MainMenuScene.Name, () => Prefs.SetInt(PrefKeys.Language, 1));
        Assert.Null(again.Find("language_Tutorial"));
        Assert.NotNull(again.Find("Inhouse"));
    }

    /// <summary>
    /// Sound_btns[0] is the off label and Sound_btns[1] the on label; Selected_color[0] marks the
    /// one that matches the pause flag, and Selected_color[1] is for the other.
    /// </summary>
    [Fact]
    public void The_sound_switch_is_the_pause_flag_and_marks_the_current_state_in_colour_zero()
    {
        using var f = new MenuFixture(MainMenuScene.Name, () => Prefs.SetInt(PrefKeys.Language, 1));
        var m = f.Get<MainMenu_Manager>("MainMenu_Manager");
        f.Click("Sound_OFF");
        Assert.True(AudioListener.pause);
        Assert.Equal(m.Selected_color[0], m.Sound_btns[0].color);
        Assert.Equal(m.Selected_color[1], m.Sound_btns[1].color);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.sound));

        // Coming back to the screen while paused shows the off label marked.
        f.Engine.Scenes.LoadImmediately(MainMenuScene.Name);
        f.Step(2);
        // Loading the scene again builds a new manager, so the reference has to be fetched again
        // before its labels are read.
        m = f.Get<MainMenu_Manager>("MainMenu_Manager");
        Assert.Equal(m.Selected_color[0], m.Sound_btns[0].color);
        f.Click("Sound_On");
        Assert.False(AudioListener.pause);
        Assert.Equal(m.Selected_color[0], m.Sound_btns[1].color);
    }

    [Fact]
    public void Escape_asks_before_quitting()
    {
        using var f = new MenuFixture(MainMenuScene.Name, () => Prefs.SetInt(PrefKeys.Language, 1));
        f.Tap(Key.Escape);
        Assert.NotNull(f.Find("QuitDialog"));
        f.Tap(Key.Escape);
        Assert.Null(f.Find("QuitDialog"));
        Assert.False(f.Engine.QuitRequested);
        // The second Escape only closed the dialog, so it is opened once more before Yes can be
        // clicked.
        f.Tap(Key.Escape);
        f.Click("Yes");
        Assert.True(f.Engine.QuitRequested);
    }

    [Fact]
    public void Play_shows_the_progress_and_fades_out_on_the_way_to_mode_selection()
    {
        using var f = new MenuFixture(MainMenuScene.Name, () => Prefs.SetInt(PrefKeys.Language, 1));
        var m = f.Get<MainMenu_Manager>("MainMenu_Manager");
        f.StepSeconds(1f);
        f.Click("Play");
        Assert.True(m.Loading_Panel!.activeSelf);
        Assert.True(m.ButtonSound!.isPlaying);
        var fade = m.Fadeimg!.GetComponent<Tween>()!;
        // Half a second past the delay the load is ready but the title screen is still up, which
        // is the only time the full percentage and the reversed fade can be seen together.
        f.StepSeconds(m.Delay + 0.5f);
        Assert.Equal("100%", m.loading_text!.text);
        Assert.True(fade.isBackwards, "the title fades out once the load is ready");
        Assert.Equal(MainMenuScene.Next, f.WaitForScene());
    }
}
