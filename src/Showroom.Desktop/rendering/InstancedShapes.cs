using System.Numerics;
using Raylib_cs;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>
/// Shapes that may move, drawn as instances of the unit meshes: each mesh is uploaded once and
/// each frame hands only one matrix per shape to the GPU, so moving and turning never rebuild
/// vertices. A batch is one mesh (a mirrored copy for mirrored shapes, whose winding turns) and
/// one draw call for every shape of that kind, whatever its colour. Glossy shapes are batched
/// apart from matte ones, whose shader leaves the highlights out, and glowing ones apart from
/// both: software GL runs a shader's lighting for every pixel even where it would be left
/// unused, so they take a shader without any. Each batch draws its shapes
/// nearest first, so software GL's early depth test spares the lighting of what they hide (a
/// ramp's platter covers most of its turntable's top, a car most of the ramp).
/// </summary>
internal sealed class InstancedShapes : IDisposable
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

    private enum Surface { Matte, Glossy, Glowing }

    private sealed class Batch(GpuMesh mesh, Surface surface)
    {
        public readonly GpuMesh Mesh = mesh;
        public readonly Surface Surface = surface;
        public Matrix4x4[] Instances = new Matrix4x4[16];
        /// <summary>Each instance's squared distance from the eye, for the drawing order.</summary>
        public float[] Distances = new float[16];
        public int Count;
        /// <summary>The point lights (bits of <see cref="SceneLighting.Reaching"/>) that reach any of this frame's instances.</summary>
        public int Lights;
    }

    private readonly Dictionary<(UnitMesh, bool, Surface), Batch> byMesh = new();
    private readonly List<Batch> batches = new();
    private readonly MeshBuilder builder = new();

    public void Clear()
    {
        foreach (var batch in batches) { batch.Count = 0; batch.Lights = 0; }
    }

    /// <param name="distance">How far the shape's centre is from the eye (any measure that orders them, such as its square).</param>
    /// <param name="lights">The point lights that reach the shape (see <see cref="SceneLighting.Reaching"/>).</param>
    public void Add(ShapeRenderer shape, in Matrix4x4 world, ShapeDetail detail, float distance, int lights)
    {
        if (!Instance(shape, world, detail, out var mesh, out bool mirrored, out var packed)) return;
        var batch = BatchFor(mesh, mirrored, shape.emissive ? Surface.Glowing : shape.gloss > 0f ? Surface.Glossy : Surface.Matte);
        if (batch.Count == batch.Instances.Length)
        {
            Array.Resize(ref batch.Instances, batch.Count * 2);
            Array.Resize(ref batch.Distances, batch.Count * 2);
        }
        batch.Distances[batch.Count] = distance;
        batch.Lights |= lights;
        batch.Instances[batch.Count++] = packed;
    }

    /// <summary>
    /// The mesh a shape is an instance of and its matrix as the shader reads it; false for a
    /// shape flattened to nothing.
    /// </summary>
    public static bool Instance(ShapeRenderer shape, in Matrix4x4 world, ShapeDetail detail, out UnitMesh mesh, out bool mirrored, out Matrix4x4 packed)
    {
        mesh = ShapeGeometry.For(shape.shape, shape.size, detail, out var scale);
        var m = MeshBuilder.Place(scale, shape.offset, world);
        float det = MeshBuilder.Determinant3(m);
        mirrored = det < 0f;
        packed = default;
        if (det == 0f || !float.IsFinite(det)) return false;
        if (mirrored) m = Mirror * m;
        packed = Packed(RaySpace.Matrix(m), shape);
        return true;
    }

    /// <summary>
    /// A batch's vertices, in raylib space; a mirrored copy keeps the mirror inside the mesh so
    /// its instances' matrices do not turn the winding.
    /// </summary>
    public static void BuildMesh(MeshBuilder into, UnitMesh mesh, bool mirrored)
    {
        into.Clear();
        into.AddMesh(mesh, mirrored ? Mirror : Matrix4x4.Identity, Showroom.Platform.Color.White, 0f, emissive: false);
    }

    /// <summary>
    /// Draws every batch that has shapes, nearest first, matte, glossy and glowing ones each with
    /// their shader, lit only by the point lights that reach the batch's shapes; returns the draw
    /// calls and adds the vertices drawn.
    /// </summary>
    public int Draw(LitShader matte, LitShader glossy, LitShader glowing, SceneLighting lights, ref int vertices)
    {
        int calls = 0;
        foreach (var batch in batches)
        {
            if (batch.Count == 0) continue;
            Array.Sort(batch.Distances, batch.Instances, 0, batch.Count);
            var shader = batch.Surface switch { Surface.Glossy => glossy, Surface.Glowing => glowing, _ => matte };
            if (batch.Surface != Surface.Glowing) shader.SetPoints(lights, batch.Lights);
            if (!batch.Mesh.DrawInstances(shader.Material, batch.Instances, batch.Count)) continue;
            calls++;
            vertices += batch.Count * batch.Mesh.VertexCount;
        }
        return calls;
    }

    /// <summary>The matrix in raylib's column order with the looks in the row a rigid transform leaves at (0, 0, 0, 1).</summary>
    private static Matrix4x4 Packed(Matrix4x4 m, ShapeRenderer shape)
    {
        var c = shape.color;
        m.M14 = c.r + 256f * c.g;
        m.M24 = c.b + 256f * c.a;
        m.M34 = Math.Clamp(shape.gloss, 0f, 1f);
        m.M44 = shape.emissive ? 1f : 0f;
        return Matrix4x4.Transpose(m);
    }

    private Batch BatchFor(UnitMesh mesh, bool mirrored, Surface surface)
    {
        if (byMesh.TryGetValue((mesh, mirrored, surface), out var batch)) return batch;
        BuildMesh(builder, mesh, mirrored);
        batch = new Batch(GpuMesh.Indexed(builder), surface);
        byMesh[(mesh, mirrored, surface)] = batch;
        batches.Add(batch);
        return batch;
    }

    public void Dispose()
    {
        foreach (var batch in batches) batch.Mesh.Dispose();
        batches.Clear();
        byMesh.Clear();
    }
}
