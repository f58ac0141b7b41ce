/*
 * Sets stick and button values directly on the engine's input state and steps frames, so no real
 * pad is needed. One test plays in the showroom and switches between pad and keyboard; the other
 * starts at the splash and goes through dialogs and menus until the program quits. Both depend on
 * order, since each press acts on the screen or focus left by the one before it.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>A game pad fed through the input state: the sticks walk and look, its buttons press the HUD's actions and drive the pause menu.</summary>
public class GamepadTests
{
    [Fact]
    public void The_sticks_walk_and_look_and_the_buttons_press_the_HUD_and_the_pause_menu()
    {
        // Enough stored cash for the X press below to start placing a ramp.
        using var f = new MenuFixture(ShowRoomTestScene.Name, () => Prefs.SetInt(PrefKeys.cash, 40_000));
        var input = f.Engine.Input;
        var player = World.FindFirst<FirstPersonController>()!;
        var start = player.transform.position;
        float yaw = player.mouseLook.Yaw;
        input.PadConnected = true;
        input.PadLeftStick = new Vector2(0, -1);
        input.PadRightStick = new Vector2(1, 0);
        f.Step(20);
        // The sticks keep their values until changed, so they are centred before the buttons are
        // tried.
        input.PadLeftStick = input.PadRightStick = Vector2.Zero;
        Assert.True(Vector3.Distance(start, player.transform.position) > 0.5f, "the left stick walks");
        Assert.True(MathF.Abs(MathUtil.DeltaAngle(yaw, player.mouseLook.Yaw)) > 5f, "the right stick looks");
        Assert.Equal(("X", "B"), (f.Get<Button>("BuyRamp").ShortcutText, f.Get<Button>("Pause").ShortcutText));

        f.Press(PadButton.X);
        Assert.True(GameManager.instance!.now_instantiated);
        // Back gives up the ramp being placed, so the Start press that follows meets no ramp in
        // hand.
        f.Press(PadButton.Back);
        Assert.False(GameManager.instance!.now_instantiated);

        f.Press(PadButton.Start);
        Assert.NotNull(f.Find("PausePanel"));
        f.Press(PadButton.DpadDown);
        Assert.NotNull(f.Engine.GetSystem<UiSystem>().Focused);
        f.Press(PadButton.B);
        Assert.Null(f.Find("PausePanel"));
        Assert.Equal(1f, Time.timeScale);

        // The keyboard takes the key caps back; a pad pulled out pauses the game.
        f.Tap(Key.W);
        Assert.Equal(("B", "Esc"), (f.Get<Button>("BuyRamp").ShortcutText, f.Get<Button>("Pause").ShortcutText));
        // Time was running again after B closed the pause menu, so the panel and the zero time
        // scale below come from the disconnection alone.
        input.PadConnected = false;
        f.Step(2);
        Assert.NotNull(f.Find("PausePanel"));
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void The_pad_alone_takes_a_fresh_offline_start_through_its_dialogs_the_title_and_mode_selection_and_out()
    {
        // Reachability is forced off before the splash loads, so the offline notice appears
        // whatever network the test machine has.
        using var f = new MenuFixture(SplashScene.Name, () => Engine.Current.GetSystem<DeviceServices>().ReachabilityOverride = false);
        var input = f.Engine.Input;
        input.PadConnected = true;
        Assert.Equal(MainMenuScene.Name, f.WaitForScene(maxSeconds: 20));
        f.StepSeconds(3f); // the rating prompt and the no-network notice are both up, over the language question
        var dialogs = f.Engine.GetSystem<NativeDialogs>();
        Assert.Equal(2, dialogs.Open.Count);
        // The log is read again at each call, so lines written by later presses are included.
        IEnumerable<string> Lines() => f.Engine.Log.Lines.Select(l => l.Text);

        // A answers only the dialog on top. The one beneath then needs a frame to take the focus
        // and its A cap, and B gives its cancelling answer. The log is checked after both, so the
        // test does not fix which of the two lay on top.
        f.Press(PadButton.A);
        f.Step();
        Assert.Single(dialogs.Open);
        Assert.Equal("A", dialogs.Open[0].GetComponentsInChildren<Button>().Single(b => b.hasMenuFocus).ShortcutText);
        f.Press(PadButton.B);
        Assert.Empty(dialogs.Open);
        Assert.Contains("Ok button Clicked", Lines());
        Assert.Contains("Remind Button pressed", Lines());

        f.Step();
        Assert.Equal("A", f.Get<Button>("Apply").ShortcutText);
        f.Press(PadButton.A);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.Language));
        // With the language question gone the same button now acts on the title itself and starts
        // play.
        f.Press(PadButton.A);
        Assert.Equal(ModeSelectionScene.Name, f.WaitForScene());
        f.Step(2);
        f.Press(PadButton.DpadDown); // free mode is locked: the focus goes to level mode
        Assert.Equal("LevelMode", f.Engine.GetSystem<UiSystem>().Focused?.name);
        f.Press(PadButton.A);
        Assert.Equal(LevelSelectionScene.Name, f.WaitForScene());
        f.Step(2);
        f.Press(PadButton.B);
        Assert.Equal(ModeSelectionScene.Name, f.WaitForScene());
        f.Step(2);
        f.Press(PadButton.B);
        Assert.Equal(MainMenuScene.Name, f.WaitForScene());
        f.Step(2);
        f.Press(PadButton.B);
        Assert.NotNull(f.Find("QuitDialog"));
        // Yes is the quit question's default answer, so A confirms it without moving the focus.
        f.Press(PadButton.A);
        Assert.True(f.Engine.QuitRequested);
    }
}
