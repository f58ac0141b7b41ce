/*
 * Names the solids ShapeRenderer draws; Box is its initial choice.
 */
namespace Showroom.Platform;

public enum Shape { Box, Cylinder, Sphere, Plane, Capsule, Cone }
