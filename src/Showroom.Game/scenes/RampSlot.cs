using System.Numerics;

namespace Showroom.Game;

/// <summary>A suggested ramp place: the centre on the floor, the turn about y in degrees (0: board to the south) and the floor's layer.</summary>
public readonly record struct RampSlot(Vector3 position, float yaw, int layer);
