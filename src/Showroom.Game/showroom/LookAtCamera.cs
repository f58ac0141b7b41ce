using Showroom.Platform;

namespace Showroom.Game;

/// <summary>Keeps an object's forward axis pointed at a camera (the main one when none is given), upright.</summary>
public sealed class LookAtCamera : Component
{
    public Camera? lookAtCamera;
    public bool lookOnlyOnAwake;

    protected override void Start()
    {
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
        if (lookAtCamera.IsAlive()) transform.LookAt(lookAtCamera!.transform.position);
    }
}
