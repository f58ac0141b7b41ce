/*
 * Checks captions from three sides: the lines shown as sounds play in a showroom, the rule that
 * decides whether they show, and the settings row that stores the player's choice. The first test
 * triggers sounds through the game and reads the HUD by way of Lines, letting each caption run out
 * before the next case. The rule is tested on a bare engine, with the sound device and master
 * volume set by hand.
 */
using System.Text.Json.Nodes;
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>Captions: a line in the frame a sound that carries meaning plays, and the setting that shows them, following whether the sound can be heard until the player chooses.</summary>
public class SoundCaptionsTests
{
    /// <summary>
    /// Captions sit in objects numbered from 1. A line without an object gives null, which OfType
    /// drops, so an empty array means no caption is shown.
    /// </summary>
    private static string[] Lines() =>
        Enumerable.Range(1, HudLook.CaptionLines).Select(i => World.Find("Caption " + i)?.GetComponent<Text>()!.text).OfType<string>().ToArray();

    private static AudioSource Source(string name) => AudioManager.instance!.sounds.First(s => s.name == name).source!;

    [Fact]
    public void Each_meaningful_sound_shows_its_caption_in_the_frame_it_plays_a_click_none_and_each_goes_after_its_time()
    {
        using var f = new MenuFixture(ShowRoomTestScene.Name, () =>
        {
            Prefs.SetInt(PrefKeys.cash, 100_000);
            // Turned on outright, so the test does not depend on whether a sound device is
            // present.
            Settings.Set(PlayerSettings.Captions, true);
        });
        Assert.Equal([CaptionTexts.Door], Lines());
        // A tenth of a second beyond the display time, so rounding of frames cannot leave the line
        // standing.
        f.StepSeconds(SoundCaptions.ShowSeconds + 0.1f);
        Assert.Empty(Lines());
        var m = GameManager.instance!;
        var cases = new (Action act, string sound, string? caption)[]
        {
            (() => m.addcash(500), GameSounds.CashIn, CaptionTexts.CashIn),
            (() => m.deductcash(200), GameSounds.CashOut, CaptionTexts.CashOut),
            (() => { m.sales++; m.addcash(3000); }, GameSounds.Sale, CaptionTexts.Sale),
            (() => m.refusals++, GameSounds.Refusal, CaptionTexts.Refusal),
            (() => m.unllockArea(), GameSounds.Unlock, CaptionTexts.Unlock),
            (() => f.Click("Pause"), GameSounds.Click, null),
        };
        foreach (var (act, sound, caption) in cases)
        {
            act();
            f.Step();
            Assert.True(Source(sound).isPlaying, sound);
            // Started in this very frame: the caption came with the sound, not after it (the click's press takes frames of its own).
            if (caption != null) Assert.True(Source(sound).time <= EngineFixture.Delta * 1.01f, sound);
            Assert.Equal(caption == null ? [] : new[] { caption }, Lines());
            f.StepSeconds(SoundCaptions.ShowSeconds + 0.1f);
            // The click case opened the pause menu; the game must run again for the cash changes
            // that follow.
            if (sound == GameSounds.Click) f.Click("Resume");
        }
        // Two at once, the newer below; the setting turned off shows no more.
        m.addcash(10);
        // The step between the two changes puts them in separate frames, which settles which
        // caption is the newer.
        f.Step();
        m.deductcash(10);
        f.Step();
        Assert.Equal([CaptionTexts.CashIn, CaptionTexts.CashOut], Lines());
        f.StepSeconds(SoundCaptions.ShowSeconds + 0.1f);
        Settings.Set(PlayerSettings.Captions, false);
        m.addcash(10);
        f.Step();
        // The sound must still play, which shows that only the caption was turned off.
        Assert.True(Source(GameSounds.CashIn).isPlaying);
        Assert.Empty(Lines());
    }

    /// <summary>
    /// With no choice made (null), captions show if the device is missing or the master volume is
    /// 0. A choice wins over both: in the fifth row the volume is 0, yet false keeps them hidden.
    /// </summary>
    [Theory]
    [InlineData(true, 1.0, null, false)]
    [InlineData(true, 0.0, null, true)]
    [InlineData(false, 1.0, null, true)]
    [InlineData(false, 1.0, false, false)]
    [InlineData(true, 0.0, false, false)]
    [InlineData(true, 1.0, true, true)]
    public void Captions_follow_whether_the_sound_can_be_heard_until_the_player_sets_them(bool device, double master, bool? chosen, bool shown)
    {
        using var f = new EngineFixture();
        f.Engine.GetSystem<AudioSystem>().DeviceReady = device;
        Settings.Set(PlayerSettings.MasterVolume, master);
        if (chosen is bool c) Settings.Set(PlayerSettings.Captions, c);
        Assert.Equal(shown, PlayerSettings.CaptionsShown());
        // Restoring clears the player's choice and the volume alike, so only the device still
        // counts. In the second row captions showed because of volume 0 and are now hidden.
        PlayerSettings.RestoreDefaults();
        Assert.Equal(!device, PlayerSettings.CaptionsShown());
    }

    [Fact]
    public void The_settings_row_turns_captions_off_from_what_shows_and_the_choice_is_kept_across_a_restart()
    {
        var dir = Path.Combine(Path.GetTempPath(), "captions-" + Guid.NewGuid().ToString("N"));
        using (var f = MenuFixture.On(dir, MainMenuScene.Name, () => Prefs.SetInt(PrefKeys.Language, 1)))
        {
            // No sound device here: they show by default.
            f.Click("Settings");
            f.Click("Page Sound");
            Assert.Equal(SettingsChoices.On, f.Find("Captions")!.transform.Find("Value")!.GetComponent<Text>()!.text);
            // Nothing has been chosen yet, so the row must switch from the value it shows, On, and
            // store Off.
            f.Click("Captions", "Next");
            Assert.Equal(SettingsChoices.Off, f.Find("Captions")!.transform.Find("Value")!.GetComponent<Text>()!.text);
        }
        Assert.False(JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "settings.json")))!["captions"]!.GetValue<bool>());
        // The showroom opens with the door's sound, which would show a caption if the stored
        // choice were lost.
        using (var again = MenuFixture.On(dir, ShowRoomTestScene.Name))
            Assert.Empty(Lines());
        Directory.Delete(dir, true);
    }
}
