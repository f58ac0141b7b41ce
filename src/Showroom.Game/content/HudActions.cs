using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The HUD's actions the player can bind to other keys, with their keys out of the box and the pad buttons that press them.</summary>
public static class HudActions
{
    public static readonly InputAction BuyRamp = new("buyRamp", "Buy a ramp", Key.B, PadButton.X);
    public static readonly InputAction Place = new("place", "Place the ramp", Key.F, PadButton.A);
    public static readonly InputAction Cancel = new("cancel", "Cancel placing", Key.X, PadButton.Back);
    public static readonly InputAction BuyCar = new("buyCar", "Buy a car", Key.C, PadButton.Y);
    public static readonly InputAction TurnLeft = new("turnLeft", "Turn left", Key.Q, PadButton.LeftShoulder);
    public static readonly InputAction TurnRight = new("turnRight", "Turn right", Key.E, PadButton.RightShoulder);
    public static readonly InputAction UnlockCars = new("unlockCars", "Unlock premium cars", Key.U);
    public static readonly InputAction UnlockArea = new("unlockArea", "Unlock the upper floor", Key.L);
    public static readonly InputAction Books = new("books", "Books", Key.J);
    public static readonly InputAction Pause = new("pause", "Pause", Key.Escape);

    /// <summary>Every bindable action, the controller's first, in the order the keys screen lists them.</summary>
    public static readonly InputAction[] All =
    [
        PlayerActions.WalkForward, PlayerActions.WalkBack, PlayerActions.WalkLeft, PlayerActions.WalkRight, PlayerActions.Run, PlayerActions.LookToggle,
        BuyRamp, Place, Cancel, BuyCar, TurnLeft, TurnRight, UnlockCars, UnlockArea, Books, Pause, PlayerActions.Screenshot,
    ];
}
