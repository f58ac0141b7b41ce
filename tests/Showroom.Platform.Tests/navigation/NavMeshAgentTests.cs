/*
 * Walks NavMeshAgent over the small TwoFloors building and checks the ground it covers, not only
 * where it ends. A typical test starts an EngineFixture, builds the floors, places an agent, sets
 * a destination and steps frames, usually through WalkUntilStill, which returns the position after
 * each frame. The path is worked out during a step, so it is pending right after SetDestination.
 * Limits in the assertions come from the sizes in TwoFloors.Build and assume 60 frames a second.
 */
using System.Numerics;

namespace Showroom.Platform.Tests;

public sealed class NavMeshAgentTests
{
    /// <summary>
    /// Steps until the agent stands still or the time is up, 30 seconds being 1800 frames, and
    /// returns the position after each frame. Running out of time is no failure here; callers check
    /// the end position.
    /// </summary>
    private static List<Vector3> WalkUntilStill(EngineFixture f, NavMeshAgent agent, float seconds)
    {
        var track = new List<Vector3>();
        for (int i = 0; i < (int)(seconds * 60); i++)
        {
            f.Step();
            track.Add(agent.transform.position);
            // An agent that has not set off yet also has zero velocity, so the first half second
            // and a pending path never count as having arrived.
            if (i > 30 && !agent.pathPending && agent.velocity == Vector3.Zero) break;
        }
        return track;
    }

    [Fact]
    public void Goes_through_the_gap_in_the_wall_and_around_a_car_placed_on_its_way()
    {
        using var f = new EngineFixture();
        TwoFloors.Build();
        var agent = TwoFloors.Agent("customer", new(0, 0, 5));
        Assert.True(agent.SetDestination(new(0, 0, 22)));
        Assert.True(agent.pathPending);
        f.Step();
        Assert.True(agent.hasPath && !agent.pathPending);
        // The straight line is 17 m, but the wall forces a detour: by the gap's near edge at x 6,
        // z 12 it is about 9.2 + 11.7 = 20.9 m.
        Assert.InRange(agent.remainingDistance, 17f, 30f);
        // A path corner close to the wall's line at z 12 must lie in the gap, x 6 to 10.
        Assert.All(agent.pathCorners, c => Assert.False(MathF.Abs(c.Z - 12f) < 0.5f && (c.X < 6f || c.X > 10f)));

        // A car is set down across the way beyond the wall while the agent walks.
        var car = TwoFloors.Solid("car", new(3, 0.75f, 17), new(8, 1.5f, 2.5f));
        car.AddComponent<Rigidbody>();
        var track = WalkUntilStill(f, agent, 30f);

        var end = agent.transform.position;
        Assert.True(Vector3.Distance(end, new(0, 0, 22)) < 0.1f, $"ended at {end}");
        Assert.Equal(0f, agent.remainingDistance, 2);
        // The wall is 0.3 m thick, from z 11.85 to 12.15, so this band also demands 0.25 m of
        // clearance for the agent's centre.
        Assert.All(track, p => Assert.False(MathF.Abs(p.Z - 12f) < 0.4f && (p.X < 6f || p.X > 10f), $"through the wall at {p}"));
        // The car's outline on the floor: centre (3, 17) and size 8 by 2.5 give x -1 to 7 and z
        // 15.75 to 18.25.
        Assert.All(track, p => Assert.False(p.X > -1f && p.X < 7f && p.Z > 15.75f && p.Z < 18.25f, $"through the car at {p}"));
        Assert.All(track, p => Assert.Equal(0f, p.Y, 3));
    }

    [Fact]
    public void Climbs_the_stairs_to_a_target_on_the_upper_floor()
    {
        using var f = new EngineFixture();
        TwoFloors.Build();
        var agent = TwoFloors.Agent("customer", new(12, 0, 18));
        agent.SetDestination(new(-5, 4, 33));
        var track = WalkUntilStill(f, agent, 30f);

        var end = agent.transform.position;
        Assert.True(Vector3.Distance(end, new(-5, 4, 33)) < 0.1f, $"ended at {end}");
        // Half a metre is left off at each end so that positions on the two floors, at 0 and 4, do
        // not count as stairs.
        var onStairs = track.Where(p => p.Y > 0.5f && p.Y < 3.5f).ToList();
        Assert.NotEmpty(onStairs);
        Assert.All(onStairs, p =>
        {
            Assert.InRange(p.X, TwoFloors.StairsX - 1.5f, TwoFloors.StairsX + 1.5f);
            // The stairs rise 4 m between z 20 and 28, half a metre for each metre north: at z 24
            // the agent must be at height 2.
            Assert.Equal((p.Z - 20f) * 0.5f, p.Y, 1);
        });
    }

    [Fact]
    public void Turns_to_face_where_it_walks()
    {
        using var f = new EngineFixture();
        TwoFloors.Build();
        var agent = TwoFloors.Agent("customer", new(0, 0, 3));
        agent.SetDestination(new(10, 0, 3));
        // Half a second is ample: a quarter turn at 720 degrees a second takes 0.125 s.
        f.Step(30);
        Assert.True(Vector3.Dot(agent.transform.forward, Vector3.UnitX) > 0.99f);
        Assert.True(agent.velocity.X > 1f);
    }

    /// <summary>
    /// Each row has the place asked for and where the agent should end. The ground ends at x 20,
    /// which bounds the first; the point in the wall is nearer its south face at z 11.85, so the
    /// second ends on that side; the third drops straight to the floor.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> OffArea => new()
    {
        { "far outside the building", new(100, 0, 5), new(20, 0, 5) },
        { "inside the wall", new(-7, 1, 11.9f), new(-7, 0, 11.5f) },
        { "in the air over the ground floor", new(0, 2.5f, 5), new(0, 0, 5) },
    };

    [Theory]
    [MemberData(nameof(OffArea))]
    public void A_destination_off_the_walkable_area_leads_to_the_nearest_reachable_point(string where, Vector3 wanted, Vector3 expected)
    {
        using var f = new EngineFixture();
        TwoFloors.Build();
        var agent = TwoFloors.Agent("customer", new(0, 0, 2));
        Assert.True(agent.SetDestination(wanted), where);
        WalkUntilStill(f, agent, 30f);
        var end = agent.transform.position;
        // Half a metre of tolerance leaves room for the distance an agent keeps from edges and
        // walls.
        Assert.True(Vector3.Distance(end, expected) < 0.5f, $"{where}: ended at {end}");
    }

    [Fact]
    public void Without_walkable_ground_nothing_moves_and_nothing_throws()
    {
        using var f = new EngineFixture();
        var lost = TwoFloors.Agent("lost", new(0, 0, 0));
        // No surface exists yet, so the request is refused instead of being left pending.
        Assert.False(lost.SetDestination(new(5, 0, 5)));
        TwoFloors.Build();
        // Here ground does exist, but the agent itself stands 30 m south of its edge, and a path
        // needs a start as well as an end.
        var outside = TwoFloors.Agent("outside", new(0, 0, -30));
        Assert.False(outside.SetDestination(new(5, 0, 5)));
        f.Step(10);
        Assert.Equal(new Vector3(0, 0, -30), outside.transform.position);
        Assert.False(outside.hasPath);
    }

    [Fact]
    public void A_stopped_agent_keeps_its_path_and_walks_on_when_released()
    {
        using var f = new EngineFixture();
        TwoFloors.Build();
        var agent = TwoFloors.Agent("customer", new(0, 0, 2));
        agent.SetDestination(new(0, 0, 10));
        f.Step(20);
        agent.isStopped = true;
        var held = agent.transform.position;
        // Position is compared exactly afterwards, so a stopped agent may not even drift or coast
        // to a halt.
        f.Step(30);
        Assert.Equal(held, agent.transform.position);
        Assert.True(agent.hasPath);
        Assert.Equal(Vector3.Zero, agent.velocity);
        agent.isStopped = false;
        WalkUntilStill(f, agent, 10f);
        Assert.True(Vector3.Distance(agent.transform.position, new(0, 0, 10)) < 0.1f);
    }

    [Fact]
    public void A_crowd_sent_to_one_spot_stands_apart_the_same_way_when_another_agent_stands_far_off()
    {
        var near = CrowdAtOneSpot(farAgent: false);
        // An agent 1.5 km away spreads the agents over more cells than the flat separation grid takes.
        var spread = CrowdAtOneSpot(farAgent: true);
        for (int i = 0; i < near.Count; i++)
            for (int j = i + 1; j < near.Count; j++)
                Assert.True(Vector3.Distance(near[i], near[j]) > 0.5f, $"c{i} and c{j} merged");
        Assert.All(near, p => Assert.True(Vector3.Distance(p, new(0, 0, 8)) < 2.5f));
        // Exact equality, not a tolerance: the way neighbours are looked up must not change the
        // result in the slightest.
        Assert.Equal(near, spread);
    }

    [Fact]
    public void A_loaded_scene_has_its_grid_before_its_first_frame_and_a_changed_floor_is_built_again()
    {
        using var f = new EngineFixture(new SceneRegistry().Add("Floors", TwoFloors.Build));
        var nav = f.Engine.GetSystem<NavigationSystem>();
        f.Engine.Scenes.LoadImmediately("Floors");
        // Loading alone has built the grid, so the first frame does not have to.
        Assert.Equal(1, nav.GridBuilds);
        var agent = TwoFloors.Agent("customer", new(0, 0, 5));
        agent.SetDestination(new(0, 0, 22));
        f.Step();
        // Adding an agent and giving it a destination leaves the ground as it was, so nothing is
        // built again.
        Assert.Equal(1, nav.GridBuilds);
        // The lot covers x 25 to 55 and so does not touch the ground, which ends at x 20; a new
        // surface anywhere still calls for a new grid.
        TwoFloors.Solid("lot", new(40, -0.1f, 19), new(30, 0.2f, 38)).AddComponent<NavSurface>();
        f.Step();
        Assert.Equal(2, nav.GridBuilds);
        // The agent was under way when the grid was replaced and must still arrive. Ten seconds at
        // 3.5 m/s allow 35 m for a walk of about 21 m.
        f.StepSeconds(10f);
        Assert.True(Vector3.Distance(agent.transform.position, new(0, 0, 22)) < 1f);
    }

    /// <summary>
    /// Sends six agents from a row at z 3, x -6 to 4, to one point and returns where they stand
    /// after 12 seconds, in order of creation, so that two runs can be compared one by one. The
    /// longest way is about 7.8 m, which leaves plenty of time for the crowd to settle. The far
    /// agent is not part of the result.
    /// </summary>
    private static List<Vector3> CrowdAtOneSpot(bool farAgent)
    {
        using var f = new EngineFixture();
        TwoFloors.Build();
        var crowd = Enumerable.Range(0, 6).Select(i => TwoFloors.Agent($"c{i}", new(-6 + i * 2, 0, 3))).ToList();
        if (farAgent) TwoFloors.Agent("far", new(1500, 0, 1500));
        foreach (var a in crowd) { a.stoppingDistance = 0.5f; a.SetDestination(new(0, 0, 8)); }
        f.StepSeconds(12f);
        return crowd.Select(a => a.transform.position).ToList();
    }
}
