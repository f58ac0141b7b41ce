using System.Numerics;
using Raylib_cs;

namespace Showroom.Desktop;

/// <summary>
/// Vertices of a <see cref="MeshBuilder"/> on the GPU, drawn in one call. A static mesh is uploaded
/// once; a dynamic one keeps its buffers and is refilled every frame, growing when it must.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly bool dynamic;
    private Mesh mesh;
    private int capacity;
    private bool keepsCopy;

    private GpuMesh(bool dynamic) { this.dynamic = dynamic; }

    public int VertexCount { get; private set; }

    /// <summary>
    /// For the draw benchmarks' baseline: meshes made while this is set keep their vertices on the
    /// CPU too, and every draw is handed to <see cref="Recorder"/> while that is set.
    /// </summary>
    internal static bool KeepCpuCopies { get; set; }
    internal static Action<DrawnMesh>? Recorder { get; set; }

    public static GpuMesh Static(MeshBuilder source)
    {
        var m = new GpuMesh(dynamic: false);
        if (source.VertexCount > 0) m.Allocate(source, source.VertexCount);
        m.VertexCount = source.VertexCount;
        return m;
    }

    /// <summary>
    /// A static mesh whose repeated corners (same place, normal and looks) are stored once and
    /// referred to by index, so the vertex stage runs once per corner shared by several triangles.
    /// <see cref="VertexCount"/> still counts triangle corners.
    /// </summary>
    public static GpuMesh Indexed(MeshBuilder source)
    {
        var unique = source.Shared(out var indices);
        return unique == null ? Static(source) : Indexed(unique, indices);
    }

    /// <summary>As <see cref="Indexed(MeshBuilder)"/>, from corners already shared (<see cref="MeshBuilder.Shared"/>, which may run on any thread).</summary>
    public static GpuMesh Indexed(MeshBuilder unique, ushort[] indices)
    {
        var m = new GpuMesh(dynamic: false);
        if (indices.Length > 0) m.Allocate(unique, unique.VertexCount, indices);
        m.VertexCount = indices.Length;
        return m;
    }

    public static GpuMesh Dynamic() => new(dynamic: true);

    /// <summary>Refills a dynamic mesh with this frame's vertices.</summary>
    public void Update(MeshBuilder source)
    {
        int n = source.VertexCount;
        VertexCount = n;
        if (n == 0) return;
        if (n > capacity)
        {
            Release();
            Allocate(source, Math.Max(n, capacity * 2));
            return;
        }
        Raylib.UpdateMeshBuffer(mesh, 0, new ReadOnlySpan<float>(source.Positions, 0, n * 3), 0);
        Raylib.UpdateMeshBuffer(mesh, 1, new ReadOnlySpan<float>(source.Surface, 0, n * 2), 0);
        Raylib.UpdateMeshBuffer(mesh, 2, new ReadOnlySpan<float>(source.Normals, 0, n * 3), 0);
        Raylib.UpdateMeshBuffer(mesh, 3, new ReadOnlySpan<byte>(source.Colors, 0, n * 4), 0);
        if (keepsCopy)
        {
            new ReadOnlySpan<float>(source.Positions, 0, n * 3).CopyTo(new Span<float>(mesh.Vertices, n * 3));
            new ReadOnlySpan<float>(source.Normals, 0, n * 3).CopyTo(new Span<float>(mesh.Normals, n * 3));
            new ReadOnlySpan<float>(source.Surface, 0, n * 2).CopyTo(new Span<float>(mesh.TexCoords, n * 2));
            new ReadOnlySpan<byte>(source.Colors, 0, n * 4).CopyTo(new Span<byte>(mesh.Colors, n * 4));
        }
    }

    /// <summary>One draw call for the whole mesh; nothing when it is empty.</summary>
    public bool Draw(Material material)
    {
        if (VertexCount == 0 || capacity == 0) return false;
        var m = mesh;
        m.VertexCount = VertexCount;
        m.TriangleCount = VertexCount / 3;
        Raylib.DrawMesh(m, material, Matrix4x4.Identity);
        if (Recorder != null && keepsCopy) Recorder(new DrawnMesh(m, VertexCount, null, 1));
        return true;
    }

    /// <summary>One draw call for <paramref name="count"/> copies of the mesh, one per matrix (raylib's column order).</summary>
    public bool DrawInstances(Material material, Matrix4x4[] transforms, int count)
    {
        if (VertexCount == 0 || capacity == 0 || count == 0) return false;
        fixed (Matrix4x4* p = transforms) Raylib.DrawMeshInstanced(mesh, material, p, count);
        if (Recorder != null && keepsCopy) Recorder(new DrawnMesh(mesh, VertexCount, transforms, count));
        return true;
    }

    private void Allocate(MeshBuilder source, int vertices, ushort[]? indices = null)
    {
        capacity = vertices;
        mesh = new Mesh { VertexCount = vertices, TriangleCount = (indices?.Length ?? vertices) / 3 };
        if (indices != null) mesh.Indices = Copy(indices, indices.Length, indices.Length);
        mesh.Vertices = Copy(source.Positions, source.VertexCount * 3, vertices * 3);
        mesh.Normals = Copy(source.Normals, source.VertexCount * 3, vertices * 3);
        mesh.TexCoords = Copy(source.Surface, source.VertexCount * 2, vertices * 2);
        mesh.Colors = Copy(source.Colors, source.VertexCount * 4, vertices * 4);
        Raylib.UploadMesh(ref mesh, dynamic);
        keepsCopy = KeepCpuCopies;
        if (!keepsCopy) DropCpuCopy();
    }

    /// <summary>
    /// The buffers on the GPU are all that drawing and refilling use; raylib would keep its own
    /// copy of the vertices until the mesh goes, as much memory again. The indices stay: raylib
    /// draws a mesh by index only while it still holds them, and they are small.
    /// </summary>
    private void DropCpuCopy()
    {
        Raylib.MemFree(mesh.Vertices); mesh.Vertices = null;
        Raylib.MemFree(mesh.Normals); mesh.Normals = null;
        Raylib.MemFree(mesh.TexCoords); mesh.TexCoords = null;
        Raylib.MemFree(mesh.Colors); mesh.Colors = null;
    }

    /// <summary>Raylib frees mesh arrays itself, so they come from its allocator.</summary>
    private static T* Copy<T>(T[] data, int used, int length) where T : unmanaged
    {
        var p = (T*)Raylib.MemAlloc((uint)(length * sizeof(T)));
        new ReadOnlySpan<T>(data, 0, used).CopyTo(new Span<T>(p, length));
        return p;
    }

    private void Release()
    {
        if (capacity == 0) return;
        Raylib.UnloadMesh(mesh);
        mesh = default;
        capacity = 0;
    }

    public void Dispose() => Release();
}

/// <summary>One draw of a mesh whose vertices are kept on the CPU: the mesh (its indices, if any, give the corners), and the instances' matrices in raylib's order (null: drawn once as it is).</summary>
internal readonly record struct DrawnMesh(Mesh Mesh, int Corners, Matrix4x4[]? Transforms, int Count);
