namespace Showroom.Platform;

/// <summary>The view the renderer draws from: the object's position, looking along its forward.</summary>
public sealed class Camera : Component
{
    public float fieldOfView = 70f;
    public float nearClip = 0.05f;
    public float farClip = 400f;
    public Color background = new(200, 215, 230);

    /// <summary>The first active camera tagged "MainCamera", else the first active camera.</summary>
    public static Camera? main
    {
        get
        {
            Camera? any = null;
            foreach (var c in Engine.Current.GetSystem<CameraRegistry>().Cameras)
            {
                if (!c.isActiveAndEnabled) continue;
                if (c.CompareTag("MainCamera")) return c;
                any ??= c;
            }
            return any;
        }
    }

    protected internal override void OnEnable() => Engine.Current.GetSystem<CameraRegistry>().Add(this);
    protected internal override void OnDisable() => Engine.Current.GetSystem<CameraRegistry>().Remove(this);
}
