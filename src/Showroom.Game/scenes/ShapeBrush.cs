/*
 * Creates the coloured primitives that the builders put scenes together from. The shape methods
 * turn their own measures, such as a diameter and a height, into one size vector and end in Add,
 * which makes the child object and its renderer. A brush holds only its parent and static flag, so
 * one brush can draw any number of shapes.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// Adds shapes under one parent, each on its own child object, all static or all moving. Positions
/// and sizes are in the parent's space.
/// </summary>
public sealed class ShapeBrush(Transform parent, bool isStatic)
{
    public Transform parent { get; } = parent;
    public bool isStatic { get; } = isStatic;

    public ShapeRenderer Box(string name, Vector3 centre, Vector3 size, Color color, float gloss = 0f) =>
        Add(name, Shape.Box, centre, size, color, gloss);

    /// <summary>
    /// Rotation comes before gloss here, so a call that passes a Quaternion after the colour picks
    /// this overload.
    /// </summary>
    public ShapeRenderer Box(string name, Vector3 centre, Vector3 size, Color color, Quaternion rotation, float gloss = 0f) =>
        Add(name, Shape.Box, centre, size, color, gloss, rotation);

    /// <summary>A box given by its two opposite corners.</summary>
    public ShapeRenderer Span(string name, Vector3 from, Vector3 to, Color color, float gloss = 0f) =>
        Box(name, (from + to) / 2f, Vector3.Abs(to - from), color, gloss);

    /// <summary>A shape lit by itself: lamps, rims, strips.</summary>
    public ShapeRenderer Glow(string name, Shape shape, Vector3 centre, Vector3 size, Color color)
    {
        // Gloss is fixed at 0; the returned renderer lets callers recolour the light later, as the
        // ramp's rim does.
        var r = Add(name, shape, centre, size, color, 0f);
        r.emissive = true;
        return r;
    }

    /// <summary>
    /// The height runs along the shape's own y axis; pass a rotation to lay it down. A diameter of
    /// 2 and height of 5 give the size (2, 5, 2).
    /// </summary>
    public ShapeRenderer Cylinder(string name, Vector3 centre, float diameter, float height, Color color, float gloss = 0f, Quaternion? rotation = null) =>
        Add(name, Shape.Cylinder, centre, new Vector3(diameter, height, diameter), color, gloss, rotation);

    public ShapeRenderer Sphere(string name, Vector3 centre, float diameter, Color color, float gloss = 0f) =>
        Add(name, Shape.Sphere, centre, new Vector3(diameter), color, gloss);

    public ShapeRenderer Capsule(string name, Vector3 centre, float diameter, float height, Color color, float gloss = 0f) =>
        Add(name, Shape.Capsule, centre, new Vector3(diameter, height, diameter), color, gloss);

    public ShapeRenderer Cone(string name, Vector3 centre, float diameter, float height, Color color, float gloss = 0f) =>
        Add(name, Shape.Cone, centre, new Vector3(diameter, height, diameter), color, gloss);

    /// <summary>
    /// The size goes to the renderer and not to the transform's scale, so objects hung under the
    /// shape are not stretched with it.
    /// </summary>
    public ShapeRenderer Add(string name, Shape shape, Vector3 centre, Vector3 size, Color color, float gloss, Quaternion? rotation = null)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = centre;
        // Without a rotation the child keeps its parent's orientation.
        if (rotation is { } q) go.transform.localRotation = q;
        var r = go.AddComponent<ShapeRenderer>();
        r.shape = shape;
        r.size = size;
        r.color = color;
        r.gloss = gloss;
        r.isStatic = isStatic;
        return r;
    }

    /// <summary>The same brush for another parent.</summary>
    public ShapeBrush Under(Transform other) => new(other, isStatic);
}
