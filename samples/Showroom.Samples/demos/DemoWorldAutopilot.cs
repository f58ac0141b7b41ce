using System.Numerics;
using Showroom.Platform;

namespace Showroom.Samples;

/// <summary>
/// Walks the player along the demo's route (through the gap in the wall, over the trigger pad,
/// up the stairs) with its character controller, until a walking key, Tab or a mouse button is
/// pressed; then the first-person controller takes over from where the player stands.
/// </summary>
internal sealed class DemoWorldAutopilot : Component
{
    public Vector3[] route = [];
    public float speed = 2.2f;
    public float turnSpeed = 240f;

    private FirstPersonController? player;
    private float verticalSpeed;

    public int reached { get; private set; }
    public bool driving { get; private set; }

    protected override void Start()
    {
        player = GetComponent<FirstPersonController>();
        driving = player.IsAlive() && route.Length > 0;
        if (driving) player!.enabled = false;
    }

    protected override void Update()
    {
        if (!driving || !player.IsAlive()) return;
        var input = Input.State;
        if (TakeOver(input)) { HandOver(); return; }
        var cc = player.characterController;
        float dt = Time.deltaTime;
        if (!cc.IsAlive() || dt <= 0f) return;

        var walk = Vector3.Zero;
        if (reached < route.Length)
        {
            var to = MathUtil.Flat(route[reached] - transform.position);
            if (to.Length() < 0.3f) reached++;
            else
            {
                var heading = Rotation.LookRotation(to);
                transform.rotation = Rotation.RotateTowards(transform.rotation, heading, turnSpeed * dt);
                walk = Vector3.Normalize(to) * speed;
            }
        }
        if (player.cameraTransform.IsAlive()) player.cameraTransform.localRotation = Quaternion.Identity;
        verticalSpeed = cc.isGrounded ? -2f : verticalSpeed + Physics.gravity.Y * 2f * dt;
        cc.Move(new Vector3(walk.X, verticalSpeed, walk.Z) * dt);
    }

    private static readonly Key[] PlayerKeys = [Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right, Key.Tab];

    private static bool TakeOver(InputState input)
    {
        foreach (var k in PlayerKeys) if (input.GetKeyDown(k)) return true;
        return input.GetMouseButtonDown(MouseButton.Left) || input.GetMouseButtonDown(MouseButton.Right);
    }

    private void HandOver()
    {
        driving = false;
        if (!player.IsAlive()) return;
        player.enabled = true;
        if (player.cameraTransform.IsAlive()) player.mouseLook.Init(transform, player.cameraTransform);
    }
}
