using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>The keys screen reached from the pause menu: a free key binds, a key in use asks, a reserved key is refused; the HUD and the controller follow.</summary>
public class KeyRebindingTests
{
    private static MenuFixture KeysScreen()
    {
        var f = new MenuFixture(ShowRoomTestScene.Name, () => Prefs.SetInt(PrefKeys.cash, 40_000));
        f.Tap(Key.Escape);
        f.Click("Settings");
        // Click(name) does not step before it aims, so this frame lets the settings panel be laid
        // out first.
        f.Step();
        f.Click("Keys");
        Assert.NotNull(f.Find("KeysPanel"));
        return f;
    }

    /// <summary>
    /// Rows repeat a control called Key, so the action name picks the row. KeyListen has to be up
    /// before the tap, or the key would not be taken as the new binding.
    /// </summary>
    private static void Rebind(MenuFixture f, string action, Key key)
    {
        f.Click(action, "Key");
        Assert.NotNull(f.Find("KeyListen"));
        f.Tap(key);
    }

    private static string Status(MenuFixture f) => f.Get<Text>("Status").text;

    [Fact]
    public void A_key_in_use_is_shown_as_a_conflict_and_swapping_moves_the_other_action_to_the_old_key()
    {
        using var f = KeysScreen();
        Rebind(f, "buyRamp", Key.Q);
        Assert.Contains("Q is already bound to \"Turn left\"", f.Get<Text>("Question").text);
        Assert.Equal(Key.B, HudActions.BuyRamp.Key); // nothing changes before the player chooses
        f.Click("KeyConflict", "Box/Answers/Yes");
        Assert.Equal((Key.Q, Key.B), (HudActions.BuyRamp.Key, HudActions.TurnLeft.Key));
        Assert.Equal("Q", f.Find("buyRamp")!.transform.Find("Key/Text")!.GetComponent<Text>()!.text);

        // Back to the showroom: the HUD's key cap shows Q and Q buys the ramp.
        for (int i = 0; i < 3; i++) f.Tap(Key.Escape);
        Assert.Null(f.Find("PausePanel"));
        var buy = f.Get<Button>("BuyRamp");
        Assert.Equal("Q", buy.ShortcutText);
        f.Tap(Key.B);
        Assert.False(GameManager.instance!.now_instantiated);
        f.Tap(Key.Q);
        Assert.True(GameManager.instance!.now_instantiated);
    }

    [Fact]
    public void Keeping_the_old_key_or_pressing_a_reserved_key_changes_nothing_and_says_why()
    {
        using var f = KeysScreen();
        Rebind(f, "buyRamp", Key.E);
        f.Tap(Key.Escape); // the conflict's "keep the old key"
        Assert.Null(f.Find("KeyConflict"));
        Assert.Equal((Key.B, Key.E), (HudActions.BuyRamp.Key, HudActions.TurnRight.Key));
        Assert.Contains("keeps B", Status(f));

        Rebind(f, "buyRamp", Key.F1);
        Assert.Equal(Key.B, HudActions.BuyRamp.Key);
        Assert.Contains("F1 is kept by the game", Status(f));
        Assert.NotNull(f.Find("KeysPanel"));
    }

    [Fact]
    public void The_controller_walks_and_runs_on_the_bound_keys_and_Defaults_restores_them()
    {
        using var f = KeysScreen();
        Rebind(f, "walkForward", Key.I);
        Assert.Equal(Key.I, PlayerActions.WalkForward.Key);
        Assert.StartsWith("IASD walk", f.Get<Text>("ControlsHint").text);
        // Three Escapes close the keys screen, the settings and the pause menu in turn.
        for (int i = 0; i < 3; i++) f.Tap(Key.Escape);
        var player = GameManager.instance!.Player.transform;
        var start = player.position;
        f.Engine.Input.Press(Key.W);
        f.Step(20);
        f.Engine.Input.Release(Key.W);
        // Both keys are held for the same 20 frames, which makes the two distances comparable:
        // under 0.05 is standing still, over 0.5 is walking.
        Assert.True(Vector3.Distance(start, player.position) < 0.05f, "W no longer walks");
        f.Engine.Input.Press(Key.I);
        f.Step(20);
        f.Engine.Input.Release(Key.I);
        Assert.True(Vector3.Distance(start, player.position) > 0.5f, "I walks");

        f.Tap(Key.Escape);
        f.Click("Settings");
        f.Step();
        f.Click("Keys");
        f.Step();
        f.Click("KeysPanel", "Box/Defaults");
        Assert.Equal(Key.W, PlayerActions.WalkForward.Key);
    }

    /// <summary>
    /// The key that answers the listening prompt is only the answer: the same frame it takes no
    /// screenshot (the window asks after the step), opens no help, or toggles no debug
    /// panel.
    /// </summary>
    [Theory]
    [InlineData(Key.F12, "F12 is already bound to \"Screenshot\"")]
    [InlineData(Key.F1, "F1 is kept by the game")]
    [InlineData(Key.F3, "F3 is kept by the game")]
    [InlineData(Key.F11, "F11 is kept by the game")]
    public void A_key_pressed_while_listening_does_not_do_its_own_job(Key key, string said)
    {
        using var f = KeysScreen();
        f.Click("buyRamp", "Key");
        var input = f.Engine.Input;
        input.Press(key);
        f.Engine.Step(EngineFixture.Delta);
        Assert.False(input.GetShortcutDown(key), $"{key} also did its own job");
        input.BeginFrame();
        input.Release(key);
        f.Step(2);
        Assert.Null(f.Find("HelpPanel"));
        Assert.Null(f.Find("KeyListen"));
        var shown = f.Find("KeyConflict") != null ? f.Get<Text>("Question").text : Status(f);
        Assert.Contains(said, shown);
        Assert.Equal(Key.B, HudActions.BuyRamp.Key);

        // Done listening, the keys do their jobs again.
        f.Tap(Key.Escape);
        input.Press(Key.F12);
        f.Engine.Step(EngineFixture.Delta);
        Assert.True(input.GetShortcutDown(Key.F12));
        input.BeginFrame();
        input.Release(Key.F12);
    }
}
