namespace Showroom.Game;

/// <summary>Why a carried ramp cannot be set down where it is, or <see cref="None"/>.</summary>
public enum PlacementProblem { None, NotEnoughCash, NoFloor, OffFloor, RampTooClose, Blocked }
