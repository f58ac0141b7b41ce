namespace Showroom.Game;

/// <summary>The tags the game sets and compares, spelled as the scene data has them. Nothing else spells a tag.</summary>
public static class Tags
{
    public const string Player = "Player";
    /// <summary>A customer that is walking to its ramp; it is re-tagged <see cref="notai"/> once it has decided.</summary>
    public const string Ai = "Ai";
    public const string notai = "notai";
    /// <summary>A placed ramp; a ramp still carried by the player is <see cref="notramp"/>.</summary>
    public const string ramp = "ramp";
    public const string notramp = "notramp";
    /// <summary>The volume in front of a ramp's board where the player gets its controls.</summary>
    public const string pricearea = "pricearea";
    /// <summary>Furniture and fittings a ramp may not be set down over.</summary>
    public const string hurdle = "hurdle";
}
