namespace Showroom.Platform;

/// <summary>How the player left the rating dialog.</summary>
public enum RateOutcome { Rated, Remind, Declined }
