/*
 * Runs the autoplay inside a ShowroomFixture and steps the game by hand, then compares ramps,
 * cash, records and log with what its actions should have left. One test restarts the showroom on
 * the same data and goes on until the slots are full; the other blocks a control and expects
 * nothing to be bought.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>The autoplay plays through the controls: it fills a restarted showroom, and a control that is not usable stops it with a reason.</summary>
[Collection("Autoplay")]
public class AutoplayTests
{
    private static int SlotCount => RampSlots.GroundFloor().Count() + RampSlots.FirstFloor().Count();

    [Fact]
    public void Two_runs_on_one_data_folder_keep_placing_ramps_until_every_slot_is_full()
    {
        using var s = new ShowroomFixture(startingCash: 400_000, seed: 3, autoplay: true);
        s.StepSeconds(40f);
        int first = s.Manager.ramps.Count;
        Assert.True(first >= 2, $"the first run placed {first} ramps");
        s.StepSeconds(1.5f);

        s.Restart(seed: 4);
        int restored = s.Manager.ramps.Count;
        // The first count was taken before the extra 1.5 seconds, in which another ramp may have
        // been placed, so more may come back than were counted.
        Assert.True(restored >= first, $"{restored} ramps came back of {first}");
        Assert.True(CustomerFixture.StepUntil(s, () => s.Manager.ramps.Count == SlotCount, 600f),
            $"the second run stopped at {s.Manager.ramps.Count} of {SlotCount} ramps");
        s.StepSeconds(1.5f);
        Assert.Equal(SlotCount, s.Records.Length);
        Assert.Contains(s.Manager.ramps, r => r.transform.position.Y > 3f && r.GetComponent<RampInfo>()!.hasCar);
        var summary = World.FindFirst<AutoPlayer>()!.Summary;
        Assert.Matches(@"^autoplay sales=\d+ refusals=\d+ spent=\d+ credited=\d+ cash=-?\d+ ramps=" + SlotCount + "$", summary);
    }

    /// <summary>Keeps the buy-ramp control unusable, as a control that is shown but locked.</summary>
    private sealed class LockControl : Component
    {
        public Button button = null!;
        /// <summary>
        /// Setting this on every update keeps the button locked even if game code enables it again
        /// in between.
        /// </summary>
        protected override void Update() => button.interactable = false;
    }

    [Fact]
    public void Autoplay_waits_for_a_control_that_is_not_usable_and_says_why()
    {
        using var s = new ShowroomFixture(startingCash: 40_000, autoplay: true);
        var buyRamp = World.Find("BuyRamp")!.GetComponent<Button>()!;
        new GameObject("Lock").AddComponent<LockControl>().button = buyRamp;
        s.StepSeconds(15f);
        Assert.Empty(s.Manager.ramps);
        // Unchanged cash shows that the autoplay did not get round the locked button by paying for
        // a ramp.
        Assert.Equal(40_000, ShowroomFixture.Cash);
        Assert.Contains("autoplay: the buy-ramp control is not usable", s.Engine.Log.Lines.Select(l => l.Text));
    }
}
