using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// Draws one shape at the object's transform: a box of <see cref="size"/>, a cylinder or cone
/// (diameter size.X, height size.Y, along local up), a sphere (diameter size.X), a plane
/// (size.X by size.Z), a capsule (diameter size.X, height size.Y). <see cref="offset"/> moves it
/// in local space. Static shapes never move and may be merged into one mesh by the renderer.
/// </summary>
public sealed class ShapeRenderer : Component
{
    public Shape shape = Shape.Box;
    public Vector3 size = Vector3.One;
    public Vector3 offset;
    public Color color = Color.White;
    /// <summary>Lit by itself (lamps, rims, screens): drawn at full colour without shading.</summary>
    public bool emissive;
    /// <summary>Never moves after the scene is built; the renderer may bake it.</summary>
    public bool isStatic;
    /// <summary>0 matte .. 1 glossy (car paint, polished floor).</summary>
    public float gloss;
}
