using System.Numerics;

namespace Showroom.Desktop;

/// <summary>The camera's view volume in world space, for skipping shapes that cannot be seen and simplifying small ones.</summary>
internal readonly struct ViewFrustum
{
    private readonly Vector3 eye, right, up, forward;
    private readonly float near, far, tanY, tanX, sideY, sideX;

    public ViewFrustum(Showroom.Platform.Camera camera, float aspect)
    {
        var t = camera.transform;
        eye = t.position;
        var rotation = t.rotation;
        right = Vector3.Transform(Vector3.UnitX, rotation);
        up = Vector3.Transform(Vector3.UnitY, rotation);
        forward = Vector3.Transform(Vector3.UnitZ, rotation);
        near = MathF.Max(0.001f, camera.nearClip);
        far = MathF.Max(near * 2f, camera.farClip);
        tanY = MathF.Tan(Math.Clamp(camera.fieldOfView, 1f, 179f) * 0.5f * MathF.PI / 180f);
        tanX = tanY * MathF.Max(0.01f, aspect);
        sideY = MathF.Sqrt(1f + tanY * tanY);
        sideX = MathF.Sqrt(1f + tanX * tanX);
    }

    public Vector3 Eye => eye;

    /// <summary>True when any part of the sphere may be in view.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        var d = centre - eye;
        float z = Vector3.Dot(d, forward);
        if (z + radius < near || z - radius > far) return false;
        float x = Vector3.Dot(d, right), y = Vector3.Dot(d, up);
        // Distance from each side plane through the eye, positive outside.
        return MathF.Abs(x) - z * tanX <= radius * sideX && MathF.Abs(y) - z * tanY <= radius * sideY;
    }

    /// <summary>True when <see cref="FractionAt"/> gives the same in both views (the same field of view): the static batch's levels of detail are picked by it.</summary>
    public bool SameDetailAs(in ViewFrustum other) => tanY == other.tanY;

    /// <summary>The apparent radius of a sphere <paramref name="distance"/> ahead, as a fraction of half the view's height.</summary>
    public float FractionAt(float radius, float distance) => distance <= radius ? 1f : radius / (distance * tanY);

    /// <summary>The sphere's apparent radius as a fraction of half the view's height.</summary>
    public float ScreenFraction(Vector3 centre, float radius)
    {
        float z = Vector3.Dot(centre - eye, forward);
        return z <= radius ? 1f : radius / (z * tanY);
    }
}
