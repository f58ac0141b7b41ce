namespace Showroom.Game;

/// <summary>Where the cabin meets the lower body: the foot of the windscreen and of the rear window (z, + toward the nose).</summary>
public readonly record struct CabinSpan(float frontBase, float rearBase);
