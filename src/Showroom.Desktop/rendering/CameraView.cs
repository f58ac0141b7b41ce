using Raylib_cs;

namespace Showroom.Desktop;

/// <summary>The scene camera as raylib's: eye, look target and up mirrored into raylib space, vertical field of view, clip planes.</summary>
internal static class CameraView
{
    public static Camera3D From(Showroom.Platform.Camera camera)
    {
        var t = camera.transform;
        var eye = t.position;
        return new Camera3D
        {
            Position = RaySpace.Point(eye),
            Target = RaySpace.Point(eye + t.forward),
            Up = RaySpace.Point(t.up),
            FovY = Math.Clamp(camera.fieldOfView, 1f, 179f),
            Projection = CameraProjection.Perspective,
        };
    }

    /// <summary>Sets the near and far planes the next 3D pass projects with.</summary>
    public static void ApplyClipPlanes(Showroom.Platform.Camera camera)
    {
        double near = Math.Max(0.001, camera.nearClip);
        double far = Math.Max(near * 2, camera.farClip);
        Rlgl.SetClipPlanes(near, far);
    }
}
