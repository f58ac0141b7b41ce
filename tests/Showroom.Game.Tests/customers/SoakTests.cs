/*
 * Steps a seeded autoplay session and checks its invariants on the way and at the end.
 * CheckClaimsAndVisits runs at intervals and uses the firstSeen dictionary to time each customer's
 * stay between calls. After the loop, the cash, the ramp ids, the records in memory and the save
 * on disk must all agree.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>
/// Hours of autoplayed free mode, headless and seeded, checking the books as it goes. CI runs a
/// short stretch; SHOWROOM_SOAK_MINUTES sets the game minutes for a full run.
/// </summary>
public class SoakTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const float CheckEverySeconds = 5f;
    /// <summary>Longest a customer may live: give up walking in, think, release, then be cleared walking out.</summary>
    private const float LongestVisit = 90f + CustomerTuning.ThinkSeconds + CustomerTuning.ReleaseSeconds + 180f + 5f;

    /// <summary>
    /// A missing, unreadable, zero or negative setting falls back to 30 minutes.
    /// </summary>
    private static float GameMinutes =>
        float.TryParse(Environment.GetEnvironmentVariable("SHOWROOM_SOAK_MINUTES"), out var m) && m > 0 ? m : 30f;

    [Fact]
    public void Autoplayed_showroom_keeps_its_books_and_its_claims()
    {
        using var s = new ShowroomFixture(seed: 5, autoplay: true);
        var auto = World.FindFirst<AutoPlayer>()!;
        auto.maxRamps = 20;
        var firstSeen = new Dictionary<AIController, float>();
        // Sixty steps make one game second, so the default 30 minutes is 108000 frames with a
        // check every 300.
        int frames = (int)(GameMinutes * 60 * 60), checkEvery = (int)(CheckEverySeconds * 60);
        for (int frame = 0; frame < frames; frame++)
        {
            s.Step();
            if (frame % checkEvery == 0) CheckClaimsAndVisits(firstSeen);
        }
        s.StepSeconds(1.5f);

        var m = s.Manager;
        output.WriteLine($"{GameMinutes} game minutes: {auto.Summary} ramps={m.ramps.Count}");
        Assert.True(m.sales > 0);
        // No cash may appear or vanish: the balance is what autoplay started with, less what it
        // spent, plus what sales credited.
        Assert.Equal(auto.startingCash - auto.spent + m.credited, ShowroomFixture.Cash);
        Assert.Equal(m.ramps.Count, s.Records.Length);
        var ids = m.ramps.Select(r => r.GetComponent<RampInfo>()!.rampID).Order().ToArray();
        // The ids must run from 0 to count minus one with no gap or repeat, because rampID is used
        // as the index into the records below.
        Assert.Equal(Enumerable.Range(0, m.ramps.Count), ids);
        // Occupied ramps are skipped because one may be between sale and release, when its record
        // has already lost the car.
        foreach (var ramp in m.ramps.Select(r => r.GetComponent<RampInfo>()!))
            if (!ramp.is_occupied) Assert.Equal(ramp.hasCar, s.Records[ramp.rampID].HasCar);
        Assert.Equal(Describe(DataManager.Instance!.Data), Describe(SaveLoadData.LoadData()!));
    }

    private static void CheckClaimsAndVisits(Dictionary<AIController, float> firstSeen)
    {
        var customers = World.FindAll<AIController>();
        // Grouping by ramp exposes a double booking: two claim holders in one group would mean the
        // same ramp was promised twice.
        var claims = customers.Where(c => c.HoldsClaim).GroupBy(c => c.Temp_Ramp);
        Assert.All(claims, g => Assert.Single(g));
        foreach (var c in customers)
        {
            if (!firstSeen.ContainsKey(c)) firstSeen[c] = Time.time;
            Assert.True(Time.time - firstSeen[c] < LongestVisit, $"{c.name} has been in the showroom since {firstSeen[c]}");
        }
        // The keys of removed customers are copied to a list first, so no entry is removed while
        // the query is still reading the dictionary.
        foreach (var gone in firstSeen.Keys.Where(c => !c.IsAlive()).ToList()) firstSeen.Remove(gone);
    }

    /// <summary>
    /// Turns the records and the cash into one string so that two separate object graphs compare by
    /// value. Missing records read the same as an empty array.
    /// </summary>
    private static string Describe(GameData d) =>
        string.Join(";", (d.m_PropsData ?? Array.Empty<PropsData>()).Select(p => $"{p.PosX},{p.PosY},{p.PosZ},{p.carindex},{p.carPrice},{p.HasCar},{p.HasPrice}"))
        + "|" + d.m_PlayerData.PlayerCash;
}
