using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// Keeps an object's forward axis pointed at a camera (the main one when none is given), upright;
/// with <see cref="maxTurn"/> it turns at most that many degrees either way from where it stood at
/// its start (a price board's sign, which must not swing into the car beside it).
/// </summary>
public sealed class LookAtCamera : Component
{
    public Camera? lookAtCamera;
    public bool lookOnlyOnAwake;
    /// <summary>Degrees it may turn from its resting direction, about the vertical; 0 turns freely.</summary>
    public float maxTurn;

    private Quaternion rest;

    protected override void Start()
    {
        rest = transform.localRotation;
        if (!lookAtCamera.IsAlive()) lookAtCamera = Camera.main;
        if (lookOnlyOnAwake) LookCam();
    }

    protected override void Update()
    {
        if (!lookOnlyOnAwake) LookCam();
    }

    public void LookCam()
    {
        if (!lookAtCamera.IsAlive()) lookAtCamera = Camera.main;
        if (!lookAtCamera.IsAlive()) return;
        var target = lookAtCamera!.transform.position;
        transform.LookAt(maxTurn > 0 && transform.parent.IsAlive() ? Clamped(target) : target);
    }

    /// <summary>The target moved round the vertical through this object so that it lies within <see cref="maxTurn"/> of the resting direction.</summary>
    private Vector3 Clamped(Vector3 target)
    {
        var parentRotation = transform.parent!.rotation;
        var local = Vector3.Transform(target - transform.position, Quaternion.Inverse(parentRotation));
        var restForward = Vector3.Transform(Vector3.UnitZ, rest);
        float restYaw = MathF.Atan2(restForward.X, restForward.Z);
        float turn = MathF.Atan2(local.X, local.Z) - restYaw;
        turn = MathF.IEEERemainder(turn, 2 * MathF.PI);
        float limit = maxTurn * MathF.PI / 180f;
        turn = Math.Clamp(turn, -limit, limit);
        float flat = MathF.Sqrt(local.X * local.X + local.Z * local.Z);
        var clamped = new Vector3(MathF.Sin(restYaw + turn) * flat, local.Y, MathF.Cos(restYaw + turn) * flat);
        return transform.position + Vector3.Transform(clamped, parentRotation);
    }
}
