using System.Diagnostics;
using CsCheck;
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>
/// From any store a player can reach (any cash from -5000 to 100000, any stored level and open
/// level, either unlock), the level autoplay completes the level it starts in, without Skip,
/// within a bound of game time. SHOWROOM_LEVEL_STORES sets how many stores run (a short run by default).
/// </summary>
[Collection("Autoplay")]
public class LevelStoreProperty
{
    private const string Seed = "0000000000L1";
    private const float GameSecondsBound = 1200f;

    private static int Stores => int.TryParse(Environment.GetEnvironmentVariable("SHOWROOM_LEVEL_STORES"), out var n) && n > 0 ? n : 6;

    public sealed record Store(int Cash, int Activity, int UnlockLevel, int UnlockArea, int UnlockCar, int Seed);

    private static readonly Gen<Store> Stored = Gen.Select(Gen.Int[-5000, 100_000], Gen.Int[-2, 22], Gen.Int[-1, 20], Gen.Int[0, 1], Gen.Int[0, 1], Gen.Int[1, 1000])
        .Select((cash, activity, open, area, car, seed) => new Store(cash, activity, open, area, car, seed));

    [Fact]
    public void Every_reachable_store_completes_its_level_by_autoplay_without_skip()
    {
        Stored.Sample(store => Plays(store), seed: Seed, iter: Stores, threads: 1, print: s => s.ToString());
    }

    /// <summary>The starts that once left a player stuck for good.</summary>
    public static TheoryData<Store> Stranded => new()
    {
        new Store(1300, Activity: 1, UnlockLevel: 2, UnlockArea: 0, UnlockCar: 0, Seed: 3),
        new Store(150, Activity: 0, UnlockLevel: 0, UnlockArea: 0, UnlockCar: 0, Seed: 3),
        new Store(20_000, Activity: 8, UnlockLevel: 8, UnlockArea: 1, UnlockCar: 0, Seed: 3),
        new Store(20_000, Activity: 20, UnlockLevel: 9, UnlockArea: 0, UnlockCar: 0, Seed: 3),
        new Store(-5000, Activity: 5, UnlockLevel: 5, UnlockArea: 0, UnlockCar: 0, Seed: 3),
    };

    [Theory]
    [MemberData(nameof(Stranded))]
    public void The_starts_that_stranded_a_player_complete_their_level_by_autoplay(Store store) => Plays(store);

    private static void Plays(Store store)
    {
        var clock = Stopwatch.StartNew();
        using var s = new LevelFixture(store.Activity, seed: store.Seed, autoplay: true, beforeLoad: () =>
        {
            Prefs.SetInt(PrefKeys.cash, store.Cash);
            Prefs.SetInt(PrefKeys.FirstRun, 1);
            Prefs.SetInt(PrefKeys.UnlockLevel, store.UnlockLevel);
            Prefs.SetInt(PrefKeys.UnlockArea, store.UnlockArea);
            Prefs.SetInt(PrefKeys.UnlockCar, store.UnlockCar);
        });
        int level = Prefs.GetInt(PrefKeys.Activity);
        bool done = s.StepUntil(() => World.FindFirst<AutoplayTally>() is { levels: > 0 }, GameSecondsBound);
        var log = string.Join("\n", s.Engine.Log.Lines.Where(l => l.Text.StartsWith("autoplay")).TakeLast(6).Select(l => l.Text));
        Assert.True(done, $"{store}: level {level} not completed in {GameSecondsBound} game seconds ({clock.Elapsed.TotalSeconds:0.0} s)\n{log}");
    }
}
