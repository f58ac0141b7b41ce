namespace Showroom.Platform;

/// <summary>One promotion the local network serves: the game's own, drawn by the game.</summary>
public sealed record AdCreative(string Headline, string Line, Color Background, Color Accent);
