/*
 * Selects how a Light shines; Light starts as Point, not the zero value Directional.
 */
namespace Showroom.Platform;

public enum LightKind { Directional, Point, Ambient }
