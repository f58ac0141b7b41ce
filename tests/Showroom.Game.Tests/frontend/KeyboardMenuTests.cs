using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>The front end with the keyboard alone: Tab and the arrows move a visible focus, Enter presses it, Escape goes back; F1 shows the bindings.</summary>
public class KeyboardMenuTests
{
    private static Selectable? Focused(MenuFixture f) => f.Engine.GetSystem<UiSystem>().Focused;

    /// <summary>Tabs until the named control has the focus (it must be reachable that way) and presses Enter.</summary>
    private static void Choose(MenuFixture f, string name)
    {
        for (int i = 0; i < 40 && Focused(f)?.gameObject.name != name; i++) f.Tap(Key.Tab);
        Assert.Equal(name, Focused(f)?.gameObject.name);
        Assert.True(Focused(f)!.hasMenuFocus);
        f.Tap(Key.Enter);
    }

    [Fact]
    public void Keys_alone_reach_every_screen_of_the_front_end()
    {
        using var f = new MenuFixture(MainMenuScene.Name, () => { Prefs.SetInt(PrefKeys.Language, 1); Prefs.SetInt(PrefKeys.Activity, 3); });
        Choose(f, "Settings");
        Assert.NotNull(f.Find("SettingsPanel"));
        Assert.Null(Focused(f)); // the menu's focus is covered by the settings
        f.Tap(Key.Down);
        Assert.Equal("Page Display", Focused(f)!.gameObject.name); // the page tabs come first
        f.Tap(Key.Down);
        Assert.Equal("Previous", Focused(f)!.gameObject.name);
        f.Tap(Key.Right);
        Assert.Equal(("Next", "InvertY"), (Focused(f)!.gameObject.name, Focused(f)!.transform.parent!.gameObject.name));
        f.Tap(Key.Down);
        f.Tap(Key.Enter);
        Assert.True(Settings.Get(PlayerSettings.RunToggle));
        Choose(f, "Keys");
        Assert.NotNull(f.Find("KeysPanel"));
        f.Tap(Key.Escape);
        f.Tap(Key.Escape);
        Assert.Null(f.Find("SettingsPanel"));

        // Enter on the focused control presses it, not the Enter shortcut of Play.
        f.Tap(Key.Escape);
        Assert.NotNull(f.Find("QuitDialog"));
        Choose(f, "No");
        Assert.Equal(MainMenuScene.Name, f.Scene);
        Assert.Null(f.Find("QuitDialog"));

        Choose(f, "Play");
        Assert.Equal(ModeSelectionScene.Name, f.WaitForScene());
        f.Step(2);
        Choose(f, "LevelMode");
        Assert.Equal(LevelSelectionScene.Name, f.WaitForScene());
        f.Step(2);
        f.Tap(Key.Escape);
        Assert.Equal(ModeSelectionScene.Name, f.WaitForScene());
        f.Step(2);
        Choose(f, "FreeMode");
        Assert.Equal(GameMenuScene.Name, f.WaitForScene());
        f.Step(2);
        Choose(f, "NewGame");
        Assert.Equal(ShowRoomTestScene.Name, f.WaitForScene());
    }

    [Fact]
    public void A_dialog_keeps_the_focus_to_its_own_answers()
    {
        using var f = new MenuFixture(MainMenuScene.Name, () => Prefs.SetInt(PrefKeys.Language, 1));
        f.Tap(Key.Escape);
        var seen = new HashSet<string>();
        for (int i = 0; i < 6; i++) { f.Tap(Key.Tab); seen.Add(Focused(f)!.gameObject.name); }
        Assert.Equal(new HashSet<string> { "Yes", "No" }, seen);
    }

    [Fact]
    public void F1_lists_the_bound_keys_and_the_first_start_hint_goes_once_it_was_opened()
    {
        using var f = new MenuFixture(ShowRoomTestScene.Name);
        Assert.NotNull(f.Find("FirstStartHint"));
        KeyBindings.Bind(HudActions.BuyRamp, Key.N);
        f.Tap(Key.F1);
        var text = f.Get<Text>("Bindings").text;
        Assert.Contains("<b>N</b>   Buy a ramp", text);
        Assert.Contains("<b>Tab</b>   Capture / free the mouse", text);
        Assert.Null(f.Find("FirstStartHint"));
        f.Tap(Key.Escape);
        Assert.Null(f.Find("HelpPanel"));
        Assert.Null(f.Find("PausePanel")); // Escape closed the help, it did not pause as well
        Assert.True(Settings.Get(HelpOverlay.HintSeen));
    }
}
