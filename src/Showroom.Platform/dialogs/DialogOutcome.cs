namespace Showroom.Platform;

/// <summary>How the player left a yes/no dialog.</summary>
public enum DialogOutcome { Yes, No }
