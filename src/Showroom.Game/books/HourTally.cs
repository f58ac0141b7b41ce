namespace Showroom.Game;

/// <summary>Sales and refusals in one game hour, counted from 0.</summary>
public sealed record HourTally(int Hour, int Sales, int Refusals);
