namespace Showroom.Platform;

/// <summary>The enabled cameras of an engine, in the order they were enabled, so finding the main one needs no walk of the scene.</summary>
public sealed class CameraRegistry : EngineSystem
{
    private readonly List<Camera> cameras = new();

    public IReadOnlyList<Camera> Cameras => cameras;

    internal void Add(Camera camera) { if (!cameras.Contains(camera)) cameras.Add(camera); }
    internal void Remove(Camera camera) => cameras.Remove(camera);
}
