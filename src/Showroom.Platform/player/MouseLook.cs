using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// The first-person controller's mouse-look part: turns the body about Y and the camera about
/// its X (pitch) from the mouse motion, in degrees per pixel. While <see cref="centerCam"/> is set
/// the vertical motion is ignored and the camera's pitch target is level; turning goes on.
/// </summary>
public sealed class MouseLook : IRemappable
{
    public float XSensitivity = 0.15f;
    public float YSensitivity = 0.15f;
    public bool clampVerticalRotation = true;
    public float MinimumX = -80f;
    public float MaximumX = 80f;
    /// <summary>Ease toward the target rotations instead of snapping to them.</summary>
    public bool smooth;
    public float smoothTime = 12f;
    public bool centerCam;

    private float yaw, pitch;
    private bool started;

    public float Yaw => yaw;
    public float Pitch => pitch;

    /// <summary>Takes the current body heading and camera pitch as the starting point.</summary>
    public void Init(Transform character, Transform camera)
    {
        yaw = character.localEulerAngles.Y;
        pitch = MathUtil.DeltaAngle(0f, camera.localEulerAngles.X);
        started = true;
    }

    /// <summary>One look step with this frame's mouse motion (pixels; y grows downward, so moving the mouse down looks down).</summary>
    public void LookRotation(Transform character, Transform camera, Vector2 mouseDelta, float deltaTime)
    {
        if (!started) Init(character, camera);
        // A turn made from outside (the game facing the player toward a car) is kept, not undone.
        if (!smooth) yaw = character.localEulerAngles.Y;
        yaw = (yaw + mouseDelta.X * XSensitivity) % 360f;
        if (centerCam) pitch = 0f;
        else
        {
            pitch += mouseDelta.Y * YSensitivity;
            if (clampVerticalRotation) pitch = Math.Clamp(pitch, MinimumX, MaximumX);
        }
        var body = Rotation.Euler(0f, yaw, 0f);
        var head = Rotation.Euler(pitch, 0f, 0f);
        if (smooth && deltaTime > 0f)
        {
            float t = MathUtil.Clamp01(smoothTime * deltaTime);
            character.localRotation = Quaternion.Slerp(character.localRotation, body, t);
            camera.localRotation = Quaternion.Slerp(camera.localRotation, head, t);
        }
        else
        {
            character.localRotation = body;
            camera.localRotation = head;
        }
    }

    public object CloneRemapped(Func<object?, object?> remap) => MemberwiseClone();
}
