/*
 * Draws debug lines for character controllers and navigation agents straight from the physics and
 * navigation systems, keeping no state of its own. Draw walks both systems, skips whichever the
 * engine lacks, and passes active items to Capsule or Path. All of them end in Line, which turns
 * scene coordinates into raylib's, so the rest works in scene space. It must run while a 3D mode
 * is open.
 */
using System.Numerics;
using Raylib_cs;
using Showroom.Platform;
using RlColor = Raylib_cs.Color;

namespace Showroom.Desktop;

/// <summary>
/// The physics and navigation part of the F4 view, drawn inside the 3D pass after the collider
/// outlines: character controllers as capsules (their pose is the physics world's, not the
/// transform's) and each agent's path from where it stands through its remaining corners.
/// </summary>
internal static class AgentGizmos
{
    private const int Segments = 16;
    private static readonly RlColor ControllerColor = new(80, 160, 255, 255);
    private static readonly RlColor PathColor = new(250, 90, 200, 255);

    public static void Draw(Engine engine)
    {
        if (engine.FindSystem<PhysicsWorld>() is { } physics)
            foreach (var c in physics.Colliders)
                if (c is CharacterController cc && cc.isActiveAndEnabled) Capsule(cc.GetWorldShape());
        if (engine.FindSystem<NavigationSystem>() is { } navigation)
            foreach (var agent in navigation.Agents)
                if (agent.isActiveAndEnabled && agent.hasPath) Path(agent);
    }

    private static void Path(NavMeshAgent agent)
    {
        var corners = agent.pathCorners;
        // Raises the line slightly above the corners so that a floor at their height does not hide
        // it.
        var lift = new Vector3(0, 0.05f, 0);
        var from = agent.transform.position;
        bool ahead = false;
        foreach (var c in corners)
        {
            // Skips corners already passed until one exactly equals the steering target. With
            // corners A, B, C, D and target C, the lines are agent to C and C to D; if none
            // matches, nothing is drawn.
            if (!ahead) { ahead = c == agent.steeringTarget; if (!ahead) continue; }
            Line(from + lift, c + lift, PathColor);
            from = c;
        }
    }

    private static void Capsule(in ColliderShape s)
    {
        Circle(s.PointA, s.Radius);
        Circle(s.PointB, s.Radius);
        foreach (var side in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
            Line(s.PointA + side * s.Radius, s.PointB + side * s.Radius, ControllerColor);
        // The caps are only hinted at by a stub down from PointA and one up from PointB, so PointA
        // has to be the lower end.
        Line(s.PointA, s.PointA - Vector3.UnitY * s.Radius, ControllerColor);
        Line(s.PointB, s.PointB + Vector3.UnitY * s.Radius, ControllerColor);
    }

    private static void Circle(Vector3 centre, float radius)
    {
        // Starts at angle 0; the last step, a full turn, comes back to this point and closes the
        // ring.
        var previous = centre + new Vector3(radius, 0, 0);
        for (int i = 1; i <= Segments; i++)
        {
            float a = MathF.Tau * i / Segments;
            var p = centre + new Vector3(MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius);
            Line(previous, p, ControllerColor);
            previous = p;
        }
    }

    private static void Line(Vector3 a, Vector3 b, RlColor color) => Raylib.DrawLine3D(RaySpace.Point(a), RaySpace.Point(b), color);
}
