namespace Showroom.Game;

/// <summary>
/// Where level mode asks for an interstitial (level chosen, activity complete, level restarted
/// or left). The ad facade answers these requests once it is part of the game; until then a
/// request shows nothing.
/// </summary>
public static class Interstitials
{
    public static void Request() { }
}
