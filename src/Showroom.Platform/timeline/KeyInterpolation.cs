namespace Showroom.Platform;

/// <summary>Between two keys: a straight line, or easing out of the first and into the second.</summary>
public enum KeyInterpolation { Linear, Smooth }
