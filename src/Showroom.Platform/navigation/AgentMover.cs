using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// Steps every agent once per frame: along its corners with acceleration and braking, pushed
/// a little apart from the agents it overlaps, kept on walkable ground (a push that would leave
/// it is dropped), at the surface's height, turning toward where it walks.
/// </summary>
internal static class AgentMover
{
    /// <summary>How fast overlapping agents part, per metre of overlap.</summary>
    private const float SeparationRate = 4f;

    public static void Step(NavigationSystem system, NavGrid grid, List<NavMeshAgent> agents, List<NavPusher> pushers, AgentNeighbours neighbours, float dt)
    {
        if (dt <= 0f) return;
        neighbours.Build(agents, pushers);
        for (int i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            if (!a.isActiveAndEnabled) continue;
            Move(system, grid, a, neighbours, i, dt);
        }
    }

    private static void Move(NavigationSystem system, NavGrid grid, NavMeshAgent a, AgentNeighbours neighbours, int index, float dt)
    {
        var push = neighbours.Push(index);
        var t = a.transform;
        var start = t.position;
        if (!a.placed || start != a.lastPosition || a.span < 0)
        {
            // First step, or moved from outside: find the ground again, and the way from here.
            a.span = system.LocateAny(start);
            if (a.placed && a.hasPath) system.Replan(a);
            a.placed = true;
        }
        if (a.span < 0) { a.velocity = Vector3.Zero; return; }

        var pos = start;
        var heading = Vector3.Zero;
        if (a.isStopped) a.currentSpeed = 0f;
        else if (a.hasPath && !a.arrived) heading = FollowPath(a, ref pos, dt);
        if (a.hasPath) a.remainingDistance = Remaining(a, pos);

        int span = grid.Step(a.span, pos.X, pos.Z);
        if (span < 0) span = NavPathSmoother.Walk(grid, a.span, start, pos, requireWalkable: false);
        if (span < 0)
        {
            // The path said this step is fine; take the surface found at about the same height.
            var probe = new Vector3(pos.X, grid.SpanY[a.span], pos.Z);
            span = grid.SpanAt(probe, 0.6f, 0.6f, region: -1);
            if (span < 0) span = grid.SpanAt(probe, 0.6f, 0.6f);
            if (span < 0) { pos = start; span = a.span; }
        }
        if (!a.isStopped && push != Vector3.Zero)
        {
            var step = push * MathF.Min(1f, SeparationRate * dt);
            ShiftIfWalkable(grid, ref pos, ref span, pos + step);
        }
        var clear = neighbours.OutOfPushers(pos, a.radius);
        if (clear != pos) ShiftIfWalkable(grid, ref pos, ref span, clear);
        a.span = span;
        pos.Y = grid.HeightAt(span, pos.X, pos.Z) + a.baseOffset;
        t.position = pos;
        a.lastPosition = t.position;
        a.velocity = (pos - start) / dt;

        if (a.updateRotation && heading.LengthSquared() > 1e-8f)
            t.rotation = Rotation.RotateTowards(t.rotation, Rotation.LookRotation(heading), a.angularSpeed * dt);
    }

    /// <summary>Moves to <paramref name="to"/> when it is walkable ground reached straight from <paramref name="pos"/>; otherwise stays.</summary>
    private static void ShiftIfWalkable(NavGrid grid, ref Vector3 pos, ref int span, Vector3 to)
    {
        int s = grid.Step(span, to.X, to.Z);
        if (s >= 0 && grid.Walkable(s) && (s == span || NavPathSmoother.Walk(grid, span, pos, to, requireWalkable: true) == s)) { pos = to; span = s; }
    }

    /// <summary>Advances along the corners by this frame's travel; returns the ground-plan direction walked.</summary>
    private static Vector3 FollowPath(NavMeshAgent a, ref Vector3 pos, float dt)
    {
        var corners = a.corners;
        float remaining = Remaining(a, pos);
        float stop = MathF.Max(0f, a.stoppingDistance);
        if (remaining <= stop + 1e-3f) { Arrive(a); return Vector3.Zero; }
        float wanted = a.speed;
        if (a.autoBraking && a.acceleration > 0f) wanted = MathF.Min(wanted, MathF.Sqrt(2f * a.acceleration * (remaining - stop)));
        a.currentSpeed = a.acceleration > 0f ? MathUtil.MoveTowards(a.currentSpeed, wanted, a.acceleration * dt) : wanted;
        float travel = MathF.Min(a.currentSpeed * dt, remaining - stop);
        var heading = Vector3.Zero;
        while (travel > 0f && a.cornerIndex < corners.Count)
        {
            var c = corners[a.cornerIndex];
            var to = new Vector3(c.X - pos.X, 0f, c.Z - pos.Z);
            float d = to.Length();
            if (d <= travel)
            {
                pos = new Vector3(c.X, pos.Y, c.Z);
                travel -= d;
                if (d > 1e-6f) heading = to / d;
                a.cornerIndex++;
            }
            else
            {
                heading = to / d;
                pos += heading * travel;
                travel = 0f;
            }
        }
        if (a.cornerIndex >= corners.Count || Remaining(a, pos) <= stop + 1e-3f) Arrive(a);
        return heading;
    }

    private static void Arrive(NavMeshAgent a)
    {
        a.arrived = true;
        a.currentSpeed = 0f;
    }

    internal static float Remaining(NavMeshAgent a, Vector3 pos)
    {
        var corners = a.corners;
        if (corners.Count == 0) return 0f;
        int i = Math.Min(a.cornerIndex, corners.Count - 1);
        float sum = Flat(pos, corners[i]);
        for (int k = i + 1; k < corners.Count; k++) sum += Flat(corners[k - 1], corners[k]);
        return sum;
    }

    private static float Flat(Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X, dz = b.Z - a.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
