/*
 * Works the settings screen as a player does and checks each choice in the label shown, in the
 * running engine and in settings.json. The helpers find a row by name and first open its page, so
 * tests can go from row to row in any order. Tests about storage start a fixture on a temporary
 * directory, dispose it, then read the file or start a second fixture on the same directory. The
 * last test bypasses the screen and writes the settings directly to measure their effect on
 * looking.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>The settings screen: reached from the title screen and both pause menus, applied live, kept across launches, and restored by "Defaults".</summary>
public class SettingsScreenTests
{
    private static void SkipLanguage() => Prefs.SetInt(PrefKeys.Language, 1);

    /// <summary>Shows the page the row is on, by its tab, unless it is shown.</summary>
    private static void ShowRow(MenuFixture f, string row)
    {
        // A row on a page that is not shown is not found, so null means its tab must be clicked
        // first. A tab already selected is not interactable, which is why it is not clicked
        // regardless.
        if (f.Find(row) == null) f.Click("Page " + SettingsChoices.Pages[SettingsChoices.PageOf(row)].name);
    }

    private static void Press(MenuFixture f, string row, string control)
    {
        // The click names the row as well as the control, because rows share control names such as
        // "Next" and "Previous".
        ShowRow(f, row);
        f.Click(row, control);
    }

    private static Text ValueLabel(MenuFixture f, string row)
    {
        // The page has to be shown first, or the lookup below would give null.
        ShowRow(f, row);
        return f.Find(row)!.transform.Find("Value")!.GetComponent<Text>()!;
    }

    private static string ValueOf(MenuFixture f, string row) => ValueLabel(f, row).text;

    [Fact]
    public void Choices_made_on_the_title_screen_are_stored_applied_and_found_again_on_the_next_launch()
    {
        // A fresh name for each run keeps settings left by another run out; both launches below
        // share this directory.
        var dir = Path.Combine(Path.GetTempPath(), "settings-screen-" + Guid.NewGuid().ToString("N"));
        using (var f = MenuFixture.On(dir, MainMenuScene.Name, SkipLanguage))
        {
            f.Click("Settings");
            Assert.NotNull(f.Find("SettingsPanel"));
            Assert.Equal("70\u00b0", ValueOf(f, "FieldOfView"));
            // Three steps of 5 take the field of view from 70 to 85 degrees. The other rows move
            // one step each, for example the music volume from 80 % to 70 %.
            for (int i = 0; i < 3; i++) Press(f, "FieldOfView", "Next");
            Press(f, "MusicVolume", "Previous");
            Press(f, "InvertY", "Next");
            Press(f, "WindowMode", "Previous");
            Press(f, "FrameRate", "Next");
            Press(f, "RenderScale", "Previous");
            Assert.Equal(("85\u00b0", "70 %", "On", "Fullscreen", "30 fps", "90 %"),
                (ValueOf(f, "FieldOfView"), ValueOf(f, "MusicVolume"), ValueOf(f, "InvertY"), ValueOf(f, "WindowMode"), ValueOf(f, "FrameRate"), ValueOf(f, "RenderScale")));
            // Live: the music volume reaches the sound of a music source at once.
            Assert.Equal(0.7f, f.Engine.GetSystem<AudioSystem>().musicVolume, 3);
            // Escape closes only the panel here; it must not reach the title screen behind it and
            // quit the game.
            f.Tap(Key.Escape);
            Assert.Null(f.Find("SettingsPanel"));
            Assert.False(f.Engine.QuitRequested);
        }
        // Read once the first fixture is disposed, so the file is what that launch left behind.
        var file = JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "settings.json")))!.AsObject();
        // The file holds plain values, not the labels: "70 %" is 0.7. The one frame rate row
        // covers two entries, so "30 fps" is stored as vertical sync off and a frame cap of 30.
        Assert.Equal((85.0, 0.7, true, "fullscreen", false, 30.0, 0.9),
            (file["fieldOfView"]!.GetValue<double>(), file["musicVolume"]!.GetValue<double>(), file["invertY"]!.GetValue<bool>(),
             file["windowMode"]!.GetValue<string>(), file["verticalSync"]!.GetValue<bool>(), file["frameCap"]!.GetValue<double>(), file["renderScale"]!.GetValue<double>()));
        using (var again = MenuFixture.On(dir, MainMenuScene.Name))
        {
            again.Click("Settings");
            Assert.Equal("85\u00b0", ValueOf(again, "FieldOfView"));
            again.Step();
            again.Click("Defaults");
            Assert.Equal(("70\u00b0", "80 %", "Off", "Windowed", "Vertical sync", "100 %"),
                (ValueOf(again, "FieldOfView"), ValueOf(again, "MusicVolume"), ValueOf(again, "InvertY"), ValueOf(again, "WindowMode"), ValueOf(again, "FrameRate"), ValueOf(again, "RenderScale")));
        }
        Directory.Delete(dir, true);
    }

    [Fact]
    public void Interface_size_colours_motion_and_running_are_applied_at_once_kept_and_restored()
    {
        var dir = Path.Combine(Path.GetTempPath(), "settings-screen-" + Guid.NewGuid().ToString("N"));
        using (var f = MenuFixture.On(dir, MainMenuScene.Name, SkipLanguage))
        {
            f.Click("Settings");
            var box = f.Find("SettingsPanel")!.transform.Find("Box")!.gameObject;
            // Measured before the change, for a 1920 by 1080 screen; the same object is measured
            // again later, so a rebuilt panel would not pass for a resized one.
            float before = UiLayout.RectOf(box, 1920, 1080, out _).height;
            // Two steps of 10 % lead from 100 % to 120 %, hence the factor 1.2 below.
            Press(f, "UiScale", "Next");
            Press(f, "UiScale", "Next");
            f.Step();
            // Live: the same screen is drawn larger at once.
            Assert.Equal(1.2f * before, UiLayout.RectOf(box, 1920, 1080, out _).height, 1);
            Press(f, "Palette", "Next");
            f.Step();
            // Live: a value already shown takes the palette's colour for good.
            Assert.Equal(MeaningPalettes.Deuteranopia.Good, ValueLabel(f, "UiScale").color);
            Press(f, "ReducedMotion", "Next");
            Press(f, "RunToggle", "Next");
            Assert.Equal(("120 %", "Deuteranopia", "On", "On"), (ValueOf(f, "UiScale"), ValueOf(f, "Palette"), ValueOf(f, "ReducedMotion"), ValueOf(f, "RunToggle")));
            // Three of these ten presses reach 150 % from 120 %; the rest must leave it there,
            // neither going higher nor wrapping round to the smallest size.
            for (int i = 0; i < 10; i++) Press(f, "UiScale", "Next");
            Assert.Equal("150 %", ValueOf(f, "UiScale"));
        }
        var file = JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "settings.json")))!.AsObject();
        Assert.Equal((1.5, "deuteranopia", true, true),
            (file["uiScale"]!.GetValue<double>(), file["palette"]!.GetValue<string>(), file["reducedMotion"]!.GetValue<bool>(), file["runToggle"]!.GetValue<bool>()));
        using (var again = MenuFixture.On(dir, MainMenuScene.Name))
        {
            again.Click("Settings");
            Assert.Equal(("150 %", "Deuteranopia", "On", "On"), (ValueOf(again, "UiScale"), ValueOf(again, "Palette"), ValueOf(again, "ReducedMotion"), ValueOf(again, "RunToggle")));
            // Here the label is built with the palette already stored, whereas above it was
            // recoloured while shown.
            Assert.Equal(MeaningPalettes.Deuteranopia.Good, ValueLabel(again, "UiScale").color);
            again.Step();
            again.Click("Defaults");
            again.Step();
            Assert.Equal(("100 %", "Default", "Off", "Off"), (ValueOf(again, "UiScale"), ValueOf(again, "Palette"), ValueOf(again, "ReducedMotion"), ValueOf(again, "RunToggle")));
            Assert.Equal(MeaningPalettes.Default.Good, ValueLabel(again, "UiScale").color);
        }
        Directory.Delete(dir, true);
    }

    [Fact]
    public void The_shown_page_s_tab_reads_as_selected_and_the_others_as_clickable()
    {
        using var f = new MenuFixture(MainMenuScene.Name, SkipLanguage);
        f.Click("Settings");
        // Each page is shown in turn and all the tabs are checked each time, so a tab must also
        // lose its selected look when another page opens.
        foreach (var shown in SettingsChoices.Pages)
        {
            f.Click("Page " + shown.name);
            f.Step();
            foreach (var page in SettingsChoices.Pages)
            {
                var tab = f.Get<Button>("Page " + page.name);
                bool selected = page == shown;
                // The selected tab cannot be clicked, yet it must not be drawn dimmed as a
                // disabled button might be.
                Assert.Equal((!selected, false), (tab.IsInteractable, tab.DrawsDimmed));
                // Tint turns the image's own colour into the one drawn: the brand colour for the
                // selected tab, the colour unchanged for the others.
                Assert.Equal(selected ? UiPalette.Brand : tab.TargetImage!.color, tab.Tint(tab.TargetImage!.color));
            }
        }
    }

    [Fact]
    public void The_window_sizes_offered_fit_on_the_monitor()
    {
        var dir = Path.Combine(Path.GetTempPath(), "settings-screen-" + Guid.NewGuid().ToString("N"));
        using (var f = MenuFixture.On(dir, MainMenuScene.Name, SkipLanguage))
        {
            // Set before the panel opens, so the sizes are offered for this monitor and not for
            // the one the test runs on.
            f.Engine.Input.MonitorWidth = 1600;
            f.Engine.Input.MonitorHeight = 900;
            f.Click("Settings");
            var seen = new HashSet<string>();
            // More presses than there are sizes, so the end of the offered list is passed. A size
            // is recorded only after a press, so the starting one counts only if the presses come
            // to it.
            for (int i = 0; i < 2 * SettingsChoices.WindowSizes.Length; i++)
            {
                Press(f, "WindowSize", "Next");
                seen.Add(ValueOf(f, "WindowSize"));
            }
            // A size equal to the monitor's, 1600 x 900, still fits. Sorting as text gives the
            // order by size here because the widths all have four digits.
            Assert.Equal(new[] { "1024 x 768", "1280 x 720", "1280 x 800", "1600 x 900" }, seen.Order());
        }
        Directory.Delete(dir, true);
    }

    [Fact]
    public void A_cut_off_settings_file_keeps_what_came_before_the_cut_and_a_copy_is_kept_aside()
    {
        var dir = Path.Combine(Path.GetTempPath(), "settings-screen-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        // The text breaks off inside the second key: the field of view is complete and can be
        // kept, the music volume is lost.
        File.WriteAllText(Path.Combine(dir, "settings.json"), """{ "fieldOfView": 90, "musicVol""");
        using (var f = MenuFixture.On(dir, MainMenuScene.Name, SkipLanguage))
        {
            // The error is logged while the fixture is being built, so it can be announced only
            // afterwards.
            f.ErrorsExpected = true;
            Assert.Contains(f.Engine.Log.Errors, e => e.Contains("cut off"));
            f.Click("Settings");
            Assert.Equal("90\u00b0", ValueOf(f, "FieldOfView"));
            // One step down from 90 changes a value, so the file on disk must be written anew with
            // 85.
            Press(f, "FieldOfView", "Previous");
        }
        // Leaves out settings.json itself; exactly one other file beginning with that name must
        // remain, the copy set aside.
        Assert.Single(Directory.GetFiles(dir, "settings.json*"), p => !p.EndsWith("settings.json"));
        Assert.Equal(85.0, JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "settings.json")))!["fieldOfView"]!.GetValue<double>());
        Directory.Delete(dir, true);
    }

    [Theory]
    [InlineData("ShowRoom test")]
    [InlineData("Levels Gameplay")]
    public void The_pause_menu_of_each_showroom_opens_the_settings_and_the_view_follows_them(string scene)
    {
        using var f = new MenuFixture(scene);
        var camera = World.FindFirst<FirstPersonController>()!.cameraTransform!.GetComponent<Camera>()!;
        Assert.Equal(70f, camera.fieldOfView);
        f.Tap(Key.Escape);
        f.Click("Settings");
        Press(f, "FieldOfView", "Next");
        Press(f, "Sensitivity", "Next");
        // Escape closes one layer at a time: first the settings, back to the pause menu, then the
        // pause menu itself.
        f.Tap(Key.Escape);
        Assert.Null(f.Find("SettingsPanel"));
        Assert.NotNull(f.Find("PausePanel"));
        f.Tap(Key.Escape);
        Assert.Null(f.Find("PausePanel"));
        // One frame with the game running again lets the camera take the new value, 70 plus one
        // step of 5.
        f.Step();
        Assert.Equal(75f, camera.fieldOfView);
        Assert.Equal(1.1f, f.Engine.GetSystem<LiveSettings>().MouseSensitivity, 3);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void Looking_follows_the_sensitivity_and_the_inverted_axis(bool invert, float sign)
    {
        using var f = new MenuFixture(ShowRoomTestScene.Name);
        Settings.Set(PlayerSettings.MouseSensitivity, 2.0);
        Settings.Set(PlayerSettings.InvertY, invert);
        var player = World.FindFirst<FirstPersonController>()!;
        // A frame passes before the pitch is read, so the difference below comes from the mouse
        // movement alone.
        f.Step();
        float before = player.mouseLook.Pitch;
        // The view is turned with the right button held, so the button is down for the frame that
        // carries the movement.
        f.Engine.Input.SetButton(MouseButton.Right, true);
        f.Engine.Input.MouseDelta = new Vector2(0, 10);
        f.Step();
        f.Engine.Input.SetButton(MouseButton.Right, false);
        // A movement of 10 at sensitivity 2 gives 20 times the controller's own factor, with the
        // sign reversed when the axis is inverted.
        Assert.Equal(sign * 10 * 2 * player.mouseLook.YSensitivity, player.mouseLook.Pitch - before, 3);
    }
}
