namespace Showroom.Platform;

/// <summary>Boxes are oriented boxes; spheres are capsules whose two end points coincide.</summary>
public enum ColliderShapeKind { Box, Capsule }
