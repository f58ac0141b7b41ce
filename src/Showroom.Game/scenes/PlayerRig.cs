using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The first-person player: its origin is the middle of the body, 0.9 m above the feet, so a
/// ramp carried 0.2 below it floats over the floor and the placement ray finds the floor.
/// </summary>
public static class PlayerRig
{
    public const float BodyHeight = 1.8f;
    public const float EyeAboveOrigin = 0.8f;

    public static FirstPersonController Build(Transform start)
    {
        var player = new GameObject("Player") { tag = Tags.Player };
        player.transform.position = start.position + new Vector3(0, BodyHeight / 2, 0);
        player.transform.rotation = start.rotation;
        var body = player.AddComponent<CharacterController>();
        body.radius = 0.35f;
        body.height = BodyHeight;
        body.stepOffset = 0.35f;
        player.AddComponent<PlayerInteraction>();
        // Customers step round the player instead of walking through.
        player.AddComponent<NavPusher>().radius = body.radius;

        var eye = new GameObject("Main Camera", player.transform) { tag = "MainCamera" };
        eye.transform.localPosition = new Vector3(0, EyeAboveOrigin, 0);
        eye.AddComponent<Camera>().fieldOfView = 70f;

        var controller = player.AddComponent<FirstPersonController>();
        controller.cameraTransform = eye.transform;
        return controller;
    }
}
