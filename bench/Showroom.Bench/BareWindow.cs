using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Showroom.Bench;

/// <summary>
/// The bare baseline of the `start` benchmark, run as a process of its own: a plain raylib window
/// that loads the vertices of a file <see cref="MeshFile"/> wrote, draws them with raylib's unlit
/// material at the game's 60 fps cap, and logs its frames like the game's `--frame-log`.
/// Nothing of the game is loaded.
/// </summary>
internal static unsafe class BareWindow
{
    public const string Argument = "--bare-window";

    /// <summary>`--bare-window MESHES FRAMES LOG`.</summary>
    public static int Run(string[] args)
    {
        string meshes = args[1], log = args[3];
        int frames = int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "bare");
        Raylib.SetTargetFPS(60);
        var mesh = Load(meshes);
        var material = Raylib.LoadMaterialDefault();
        var camera = new Camera3D(new Vector3(0f, 1.6f, -1.2f), new Vector3(0f, 1.2f, -20f), Vector3.UnitY, 70f, CameraProjection.Perspective);
        using var writer = new StreamWriter(log);
        for (int frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
        {
            long t0 = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.BeginMode3D(camera);
            Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            writer.Write($"{frame}\t0\t{Stopwatch.GetElapsedTime(t0).TotalMilliseconds:0.###}\t{Raylib.GetFrameTime() * 1000f:0.###}\tbare\t0\t0\t0\t0\n");
            writer.Flush();
        }
        Raylib.UnloadMesh(mesh);
        Raylib.CloseWindow();
        return 0;
    }

    private static Mesh Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        int n = BitConverter.ToInt32(bytes, 0);
        var mesh = new Mesh { VertexCount = n, TriangleCount = n / 3 };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(n * 12));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(n * 12));
        mesh.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
        fixed (byte* p = bytes)
        {
            Buffer.MemoryCopy(p + 4, mesh.Vertices, n * 12, n * 12);
            Buffer.MemoryCopy(p + 4 + n * 12, mesh.Normals, n * 12, n * 12);
            Buffer.MemoryCopy(p + 4 + n * 24, mesh.Colors, n * 4, n * 4);
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
