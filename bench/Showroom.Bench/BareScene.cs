using System.Numerics;
using Raylib_cs;
using Showroom.Desktop;
using Showroom.Platform;

namespace Showroom.Bench;

/// <summary>
/// The baseline of the draw benchmarks: the very vertices our renderer handed to GL in one frame
/// of the view, each of its draw calls made into one plain mesh (instances placed on the CPU), drawn
/// by raylib in as many calls with a per-pixel lit shader (the one our merged meshes use, with
/// the highlights) and the same lamps, at the same render scale. No HUD, world text or particles.
/// </summary>
internal sealed unsafe class BareScene : IDisposable
{
    private readonly List<Mesh> meshes = new();
    private readonly LitShader shader = LitShader.ForVertices();
    private readonly SceneLighting lighting = new();
    private readonly RenderScaling scaling = new();

    public int VertexCount { get; private set; }
    public int DrawCalls => meshes.Count;

    /// <summary>Records what <paramref name="drawOurs"/> draws (its meshes must keep their vertices on the CPU: <see cref="GpuMesh.KeepCpuCopies"/>).</summary>
    public static BareScene Capture(Engine engine, Camera camera, Action drawOurs)
    {
        var bare = new BareScene();
        var collector = new SceneCollector();
        collector.Collect(engine, includeColliders: false);
        bare.lighting.Gather(collector.Lights, camera.transform.position);
        GpuMesh.Recorder = bare.Add;
        try { drawOurs(); }
        finally { GpuMesh.Recorder = null; }
        return bare;
    }

    private void Add(DrawnMesh drawn)
    {
        int instances = drawn.Transforms == null ? 1 : drawn.Count;
        int n = drawn.Corners * instances;
        var m = new Mesh { VertexCount = n, TriangleCount = n / 3 };
        m.Vertices = (float*)Raylib.MemAlloc((uint)(n * 12));
        m.Normals = (float*)Raylib.MemAlloc((uint)(n * 12));
        m.TexCoords = (float*)Raylib.MemAlloc((uint)(n * 8));
        m.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
        var src = drawn.Mesh;
        int o = 0;
        for (int k = 0; k < instances; k++)
        {
            // Instance matrices come in raylib's order, the transpose of System.Numerics', with the
            // shape's looks in their spare row: colour as (r + 256 g, b + 256 a), gloss, emissive.
            var place = drawn.Transforms == null ? Matrix4x4.Identity : Matrix4x4.Transpose(drawn.Transforms[k]);
            bool instance = drawn.Transforms != null;
            var looks = new Vector4(place.M14, place.M24, place.M34, place.M44);
            byte[] colour = [(byte)(looks.X % 256f), (byte)(looks.X / 256f), (byte)(looks.Y % 256f), (byte)(looks.Y / 256f)];
            place.M14 = place.M24 = place.M34 = 0f;
            place.M44 = 1f;
            Matrix4x4.Invert(place, out var inverse);
            var turnNormal = Matrix4x4.Transpose(inverse);
            for (int c = 0; c < drawn.Corners; c++, o++)
            {
                int v = src.Indices != null ? src.Indices[c] : c;
                var p = Vector3.Transform(new Vector3(src.Vertices[v * 3], src.Vertices[v * 3 + 1], src.Vertices[v * 3 + 2]), place);
                var nn = Vector3.Normalize(Vector3.TransformNormal(new Vector3(src.Normals[v * 3], src.Normals[v * 3 + 1], src.Normals[v * 3 + 2]), turnNormal));
                m.Vertices[o * 3] = p.X; m.Vertices[o * 3 + 1] = p.Y; m.Vertices[o * 3 + 2] = p.Z;
                m.Normals[o * 3] = nn.X; m.Normals[o * 3 + 1] = nn.Y; m.Normals[o * 3 + 2] = nn.Z;
                m.TexCoords[o * 2] = instance ? looks.Z : src.TexCoords[v * 2];
                m.TexCoords[o * 2 + 1] = instance ? looks.W : src.TexCoords[v * 2 + 1];
                for (int b = 0; b < 4; b++) m.Colors[o * 4 + b] = instance ? colour[b] : src.Colors[v * 4 + b];
            }
        }
        Raylib.UploadMesh(ref m, false);
        meshes.Add(m);
        VertexCount += n;
    }

    /// <summary>One frame; with <paramref name="swap"/> false it is left open (for a screenshot) and the caller ends it.</summary>
    public void Frame(Camera camera, float scale, bool swap = true)
    {
        Raylib.BeginDrawing();
        bool scaled = scaling.Begin(scale);
        Raylib.ClearBackground(RaySpace.Color(camera.background));
        CameraView.ApplyClipPlanes(camera);
        var view = CameraView.From(camera);
        Raylib.BeginMode3D(view);
        shader.SetFrame(lighting, view.Position);
        foreach (var mesh in meshes) Raylib.DrawMesh(mesh, shader.Material, Matrix4x4.Identity);
        Raylib.EndMode3D();
        if (scaled) scaling.End();
        if (swap) Raylib.EndDrawing();
    }

    public void Dispose()
    {
        foreach (var mesh in meshes) Raylib.UnloadMesh(mesh);
        meshes.Clear();
        shader.Dispose();
        scaling.Dispose();
    }
}
