/*
 * Checks that an agent walks around an object with a NavPusher and does not shift it. The same
 * walk from z 3 to z 11 runs with and without the pusher. The run without it proves that the
 * direct way crosses the player's spot, so the other run cannot pass by luck.
 */
using System.Numerics;

namespace Showroom.Platform.Tests;

public sealed class NavPusherTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_agent_walking_through_the_players_spot_goes_around_a_pusher_and_leaves_it_where_it_stands(bool pusher)
    {
        using var f = new EngineFixture();
        TwoFloors.Build();
        var player = new GameObject("Player");
        player.transform.position = new Vector3(0, 0.9f, 8);
        if (pusher) player.AddComponent<NavPusher>().radius = 0.35f;
        var agent = TwoFloors.Agent("customer", new(0, 0, 3));
        agent.SetDestination(new(0, 0, 11));
        float closest = float.MaxValue;
        for (int i = 0; i < 8 * 60; i++)
        {
            f.Step();
            var p = agent.transform.position;
            // Measured on the ground plane only: the player's origin is 0.9 m up, so a distance
            // with height could never fall below 0.1.
            closest = MathF.Min(closest, MathF.Sqrt((p.X) * (p.X) + (p.Z - 8) * (p.Z - 8)));
        }
        Assert.Equal(new Vector3(0, 0.9f, 8), player.transform.position);
        Assert.True(Vector3.Distance(agent.transform.position, new(0, 0, 11)) < 0.2f, $"the agent stopped at {agent.transform.position}");
        if (pusher) Assert.True(closest > 0.35f, $"the agent came within {closest:0.00} m of the player");
        else Assert.True(closest < 0.1f, "without a pusher the agent walks straight through the spot");
    }
}
