using System.Numerics;

namespace Showroom.Desktop;

/// <summary>A shape's triangles in its own unit space: three vertices per triangle, each with its normal, wound counter-clockwise seen from outside.</summary>
internal sealed class UnitMesh
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();

    public ReadOnlySpan<Vector3> Positions => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(positions);
    public ReadOnlySpan<Vector3> Normals => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(normals);
    public int VertexCount => positions.Count;

    /// <summary>Adds a triangle turned so its front faces the way its normals point; slivers of no area are dropped.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc)
    {
        var face = Vector3.Cross(b - a, c - a);
        if (face.LengthSquared() < 1e-12f) return;
        if (Vector3.Dot(face, na + nb + nc) < 0) { (b, c) = (c, b); (nb, nc) = (nc, nb); }
        positions.Add(a); positions.Add(b); positions.Add(c);
        normals.Add(na); normals.Add(nb); normals.Add(nc);
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 na, Vector3 nb, Vector3 nc, Vector3 nd)
    {
        Triangle(a, b, c, na, nb, nc);
        Triangle(a, c, d, na, nc, nd);
    }
}
