using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The HUD's actions the player can bind to other keys, with their keys out of the box and the pad buttons that press them.</summary>
public static class HudActions
{
    public static readonly InputAction BuyRamp = new("buyRamp", () => HudTexts.ActionBuyRamp, Key.B, PadButton.X);
    public static readonly InputAction Place = new("place", () => HudTexts.ActionPlace, Key.F, PadButton.A);
    public static readonly InputAction Cancel = new("cancel", () => HudTexts.ActionCancel, Key.X, PadButton.Back);
    public static readonly InputAction BuyCar = new("buyCar", () => HudTexts.BuyCar, Key.C, PadButton.Y);
    public static readonly InputAction TurnLeft = new("turnLeft", () => HudTexts.TurnLeft, Key.Q, PadButton.LeftShoulder);
    public static readonly InputAction TurnRight = new("turnRight", () => HudTexts.TurnRight, Key.E, PadButton.RightShoulder);
    public static readonly InputAction UnlockCars = new("unlockCars", () => HudTexts.UnlockCars, Key.U);
    public static readonly InputAction UnlockArea = new("unlockArea", () => HudTexts.ActionUnlockArea, Key.L);
    public static readonly InputAction Books = new("books", () => HudTexts.Books, Key.J);
    public static readonly InputAction Pause = new("pause", () => HudTexts.Pause, Key.Escape);

    /// <summary>Every bindable action, the controller's first, in the order the keys screen lists them.</summary>
    public static readonly InputAction[] All =
    [
        PlayerActions.WalkForward, PlayerActions.WalkBack, PlayerActions.WalkLeft, PlayerActions.WalkRight, PlayerActions.Run, PlayerActions.LookToggle,
        BuyRamp, Place, Cancel, BuyCar, TurnLeft, TurnRight, UnlockCars, UnlockArea, Books, Pause, PlayerActions.Screenshot,
    ];
}
