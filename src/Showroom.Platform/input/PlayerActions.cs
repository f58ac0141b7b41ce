namespace Showroom.Platform;

/// <summary>The first-person controller's actions and the screenshot key; the arrow keys walk as well, whatever is bound. Their captions are in PlayerActions.resx.</summary>
public static class PlayerActions
{
    private static readonly TextTable Table = new(typeof(PlayerActions));

    public static readonly InputAction WalkForward = new("walkForward", () => Table[nameof(WalkForward)], Key.W);
    public static readonly InputAction WalkBack = new("walkBack", () => Table[nameof(WalkBack)], Key.S);
    public static readonly InputAction WalkLeft = new("walkLeft", () => Table[nameof(WalkLeft)], Key.A);
    public static readonly InputAction WalkRight = new("walkRight", () => Table[nameof(WalkRight)], Key.D);
    public static readonly InputAction Run = new("run", () => Table[nameof(Run)], Key.LeftShift);
    public static readonly InputAction LookToggle = new("lookToggle", () => Table[nameof(LookToggle)], Key.Tab);
    public static readonly InputAction Screenshot = new("screenshot", () => Table[nameof(Screenshot)], Key.F12);
}
