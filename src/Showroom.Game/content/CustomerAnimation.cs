namespace Showroom.Game;

/// <summary>The customers' animator: its states and the parameters the game sets, spelled as the animator has them.</summary>
public static class CustomerAnimation
{
    public const string Walk = "Walk";
    public const string Idle = "Idle";
    public const string Thinking = "Thinking";
    public const string Walkback = "Walkback";

    /// <summary>Set once the customer has decided and walks out.</summary>
    public const string nowreturn = "nowreturn";
    /// <summary>Held while the player stands at the customer's ramp.</summary>
    public const string playerentered = "playerentered";
}
