namespace Showroom.Game;

/// <summary>A value at a moment of the journal's play clock, in seconds.</summary>
public readonly record struct TimeValue(double Seconds, long Value);
