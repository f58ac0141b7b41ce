using System.Numerics;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>
/// Vertices in raylib space, ready to upload: position, normal, colour, and (gloss, emissive) in
/// the texture coordinates, which the lighting shader reads instead of a texture.
/// </summary>
internal sealed class MeshBuilder
{
    public float[] Positions = new float[3 * 1024];
    public float[] Normals = new float[3 * 1024];
    public float[] Surface = new float[2 * 1024];
    public byte[] Colors = new byte[4 * 1024];

    public int VertexCount { get; private set; }

    public void Clear() => VertexCount = 0;

    /// <summary>
    /// Appends a shape placed by <paramref name="world"/> (the object's local-to-world matrix);
    /// with a <paramref name="tileEdge"/>, its large flat faces come in tiles of about that size.
    /// </summary>
    public void AddShape(ShapeRenderer shape, in Matrix4x4 world, ShapeDetail detail = ShapeDetail.Fine, float tileEdge = 0f)
    {
        var mesh = ShapeGeometry.For(shape.shape, shape.size, detail, out var scale);
        var m = Place(scale, shape.offset, world);
        if (tileEdge > 0f) mesh = ShapeGeometry.Tiled(shape.shape, mesh, m, tileEdge);
        AddMesh(mesh, m, shape.color, shape.gloss, shape.emissive);
    }

    /// <summary>Scale, then offset, then <paramref name="world"/>: what puts a unit mesh in the world, without the two matrix products.</summary>
    public static Matrix4x4 Place(Vector3 scale, Vector3 offset, in Matrix4x4 world)
    {
        var m = world;
        m.M11 *= scale.X; m.M12 *= scale.X; m.M13 *= scale.X; m.M14 *= scale.X;
        m.M21 *= scale.Y; m.M22 *= scale.Y; m.M23 *= scale.Y; m.M24 *= scale.Y;
        m.M31 *= scale.Z; m.M32 *= scale.Z; m.M33 *= scale.Z; m.M34 *= scale.Z;
        var t = Vector4.Transform(new Vector4(offset, 1f), world);
        m.M41 = t.X; m.M42 = t.Y; m.M43 = t.Z; m.M44 = t.W;
        return m;
    }

    public void AddMesh(UnitMesh mesh, in Matrix4x4 m, Color color, float gloss, bool emissive)
    {
        if (!Matrix4x4.Invert(m, out var inverse)) return;
        var normalMatrix = Matrix4x4.Transpose(inverse);
        // Mirroring into raylib space reverses the winding; a mirrored transform reverses it back.
        bool reverse = Determinant3(m) > 0f;
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        int n = positions.Length;
        Reserve(n);
        int v = VertexCount;
        float g = Math.Clamp(gloss, 0f, 1f), e = emissive ? 1f : 0f;
        for (int i = 0; i < n; i += 3)
        {
            for (int k = 0; k < 3; k++)
            {
                int src = i + (reverse && k > 0 ? 3 - k : k);
                var p = Vector3.Transform(positions[src], m);
                var q = Vector3.TransformNormal(normals[src], normalMatrix);
                float len = q.Length();
                if (len > 1e-12f) q /= len;
                int o = v * 3;
                Positions[o] = -p.X; Positions[o + 1] = p.Y; Positions[o + 2] = p.Z;
                Normals[o] = -q.X; Normals[o + 1] = q.Y; Normals[o + 2] = q.Z;
                Surface[v * 2] = g; Surface[v * 2 + 1] = e;
                int c = v * 4;
                Colors[c] = color.r; Colors[c + 1] = color.g; Colors[c + 2] = color.b; Colors[c + 3] = color.a;
                v++;
            }
        }
        VertexCount = v;
    }

    /// <summary>
    /// The vertices with each repeated one (same place, normal and looks) kept once, and in
    /// <paramref name="indices"/> which of them each vertex was; null when more than 16-bit
    /// indices can name.
    /// </summary>
    public MeshBuilder? Shared(out ushort[] indices)
    {
        var unique = new MeshBuilder();
        indices = new ushort[VertexCount];
        var seen = new Dictionary<(Vector3, Vector3, float, float, uint), ushort>();
        for (int i = 0; i < VertexCount; i++)
        {
            var key = (new Vector3(Positions.AsSpan(i * 3, 3)), new Vector3(Normals.AsSpan(i * 3, 3)),
                Surface[i * 2], Surface[i * 2 + 1], BitConverter.ToUInt32(Colors, i * 4));
            if (!seen.TryGetValue(key, out var index))
            {
                if (seen.Count > ushort.MaxValue) return null;
                index = (ushort)seen.Count;
                seen[key] = index;
                unique.CopyVertex(this, i);
            }
            indices[i] = index;
        }
        return unique;
    }

    /// <summary>A builder of its own holding these vertices, no larger than they need.</summary>
    public MeshBuilder Copy()
    {
        int n = VertexCount;
        return new MeshBuilder
        {
            Positions = Positions[..(n * 3)],
            Normals = Normals[..(n * 3)],
            Surface = Surface[..(n * 2)],
            Colors = Colors[..(n * 4)],
            VertexCount = n,
        };
    }

    private void CopyVertex(MeshBuilder source, int index)
    {
        Reserve(1);
        int v = VertexCount++;
        Array.Copy(source.Positions, index * 3, Positions, v * 3, 3);
        Array.Copy(source.Normals, index * 3, Normals, v * 3, 3);
        Array.Copy(source.Surface, index * 2, Surface, v * 2, 2);
        Array.Copy(source.Colors, index * 4, Colors, v * 4, 4);
    }

    private void Reserve(int more)
    {
        int need = VertexCount + more;
        if (need * 3 <= Positions.Length) return;
        int cap = Math.Max(need, Positions.Length / 3 * 2);
        Array.Resize(ref Positions, cap * 3);
        Array.Resize(ref Normals, cap * 3);
        Array.Resize(ref Surface, cap * 2);
        Array.Resize(ref Colors, cap * 4);
    }

    /// <summary>The determinant of the matrix's linear part: negative when it mirrors, zero when it flattens.</summary>
    public static float Determinant3(in Matrix4x4 m) =>
        m.M11 * (m.M22 * m.M33 - m.M23 * m.M32)
        - m.M12 * (m.M21 * m.M33 - m.M23 * m.M31)
        + m.M13 * (m.M21 * m.M32 - m.M22 * m.M31);
}
