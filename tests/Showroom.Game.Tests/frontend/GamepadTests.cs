using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>A game pad fed through the input state: the sticks walk and look, its buttons press the HUD's actions and drive the pause menu.</summary>
public class GamepadTests
{
    [Fact]
    public void The_sticks_walk_and_look_and_the_buttons_press_the_HUD_and_the_pause_menu()
    {
        using var f = new MenuFixture(ShowRoomTestScene.Name, () => Prefs.SetInt(PrefKeys.cash, 40_000));
        var input = f.Engine.Input;
        var player = World.FindFirst<FirstPersonController>()!;
        var start = player.transform.position;
        float yaw = player.mouseLook.Yaw;
        input.PadConnected = true;
        input.PadLeftStick = new Vector2(0, -1);
        input.PadRightStick = new Vector2(1, 0);
        f.Step(20);
        input.PadLeftStick = input.PadRightStick = Vector2.Zero;
        Assert.True(Vector3.Distance(start, player.transform.position) > 0.5f, "the left stick walks");
        Assert.True(MathF.Abs(MathUtil.DeltaAngle(yaw, player.mouseLook.Yaw)) > 5f, "the right stick looks");
        Assert.Equal(("X", "B"), (f.Get<Button>("BuyRamp").ShortcutText, f.Get<Button>("Pause").ShortcutText));

        f.Press(PadButton.X);
        Assert.True(GameManager.instance!.now_instantiated);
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
        input.PadConnected = false;
        f.Step(2);
        Assert.NotNull(f.Find("PausePanel"));
        Assert.Equal(0f, Time.timeScale);
    }
}
