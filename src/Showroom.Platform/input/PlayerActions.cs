namespace Showroom.Platform;

/// <summary>The first-person controller's actions and the screenshot key; the arrow keys walk as well, whatever is bound.</summary>
public static class PlayerActions
{
    public static readonly InputAction WalkForward = new("walkForward", "Walk forward", Key.W);
    public static readonly InputAction WalkBack = new("walkBack", "Walk back", Key.S);
    public static readonly InputAction WalkLeft = new("walkLeft", "Walk left", Key.A);
    public static readonly InputAction WalkRight = new("walkRight", "Walk right", Key.D);
    public static readonly InputAction Run = new("run", "Run", Key.LeftShift);
    public static readonly InputAction LookToggle = new("lookToggle", "Capture / free the mouse", Key.Tab);
    public static readonly InputAction Screenshot = new("screenshot", "Screenshot", Key.F12);
}
