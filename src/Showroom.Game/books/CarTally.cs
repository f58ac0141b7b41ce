namespace Showroom.Game;

/// <summary>How often one car sold and what it brought.</summary>
public sealed record CarTally(string Car, int Sales, long Takings);
