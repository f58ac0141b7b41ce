/*
 * Times the spawner by watching its tempAI reference on every step, first with no ramp placed and
 * then for ten game minutes after one is.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

public class SpawnTimingTests
{
    [Fact]
    public void No_ramp_no_customer_and_then_gaps_of_eight_to_twelve_seconds()
    {
        using var s = new ShowroomFixture(startingCash: 30_000, seed: 11);
        CustomerFixture.ParkPlayer(s);
        var spawner = World.FindFirst<AIManager>()!;
        s.StepSeconds(20f);
        Assert.Null(spawner.tempAI);

        s.PlaceRamp(RampSlots.GroundFloor().First().position);
        float placedAt = Time.time;
        var spawnTimes = new List<float>();
        GameObject? last = null;
        for (int frame = 0; frame < 60 * 600; frame++)
        {
            s.Step();
            // A different object means a new customer, so each spawn is noted once and to the
            // nearest step.
            if (spawner.tempAI != null && spawner.tempAI != last) { last = spawner.tempAI; spawnTimes.Add(Time.time); }
        }
        // The first wait is one second shorter than the later gaps: 7 to 11 instead of 8 to 12.
        Assert.InRange(spawnTimes[0] - placedAt, 7f - 0.05f, 11f + 0.1f);
        var gaps = spawnTimes.Zip(spawnTimes.Skip(1), (a, b) => b - a).ToList();
        Assert.True(gaps.Count > 40);
        Assert.All(gaps, g => Assert.InRange(g, 8f - 0.05f, 12f + 0.05f));
        // All five whole-second gaps must turn up, which shows that both 8 and 12 can be drawn;
        // the seed keeps the run repeatable.
        Assert.Equal(new[] { 8, 9, 10, 11, 12 }, gaps.Select(g => (int)MathF.Round(g)).Distinct().Order());
    }
}
