namespace Showroom.Platform;

/// <summary>How the player left a message dialog: it has one button.</summary>
public enum MessageOutcome { Closed }
