/*
 * Pins the showroom's money rules at their exact limits: what a ramp and a car cost, the cash that
 * opens the upper floor and the locked cars, and the bounds of the stored cash. Most tests start a
 * fresh ShowroomFixture with the cash at or just under a limit, act through the manager, then
 * compare the cash, the objects and the controls. The last two follow the opening door and its
 * typed sign instead.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game.Tests;

public class CashEdgeTests
{
    private static Vector3 Slot(int i) => RampSlots.GroundFloor().ElementAt(i).position;

    [Theory]
    [InlineData(200, true, 0)]
    [InlineData(199, false, 199)]
    public void Ramp_costs_two_hundred(int cash, bool placed, int left)
    {
        using var s = new ShowroomFixture(startingCash: cash);
        s.PlaceRamp(Slot(0));
        s.StepSeconds(0.5f);
        Assert.Equal(placed ? 1 : 0, s.Manager.ramps.Count);
        Assert.Equal(left, ShowroomFixture.Cash);
        // Counted in the world as well as in the manager's list, so a refused ramp may not leave
        // an object behind.
        Assert.Equal(placed ? 1 : 0, World.FindAll<RampInfo>().Count);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void Car_costs_its_retail_price(int offset, bool bought)
    {
        using var s = new ShowroomFixture(startingCash: 200);
        // The ramp uses up the whole 200, so the addcash below sets the balance exactly. For a
        // retail price of 1000 the rows give 1000, which buys the car and leaves 0, and 999, which
        // is refused and stays.
        var ramp = s.PlaceRamp(Slot(0));
        int retail = s.Manager.Cars[0].GetComponent<CarInfo>()!.retailPrice;
        s.Manager.addcash(retail + offset);
        // Opened by hand first, so the later check shows that a refusal closes the panel and a
        // purchase leaves it open.
        s.Manager.price_pannel.SetActive(true);
        s.BuyCar(ramp, 0);
        Assert.Equal(bought, ramp.hasCar);
        Assert.Equal(bought ? 0 : retail + offset, ShowroomFixture.Cash);
        Assert.Equal(bought, s.Manager.price_pannel.activeSelf);
        if (bought) Assert.Equal("$" + retail, ramp.price_text.text);
    }

    /// <summary>
    /// The amount is a threshold and not a price: the cash is the same afterwards in both rows.
    /// </summary>
    [Theory]
    [InlineData(50000, true)]
    [InlineData(49999, false)]
    public void Area_unlock_needs_fifty_thousand_and_takes_nothing(int cash, bool opens)
    {
        using var s = new ShowroomFixture(startingCash: cash);
        s.Manager.unllockArea();
        s.Step();
        Assert.Equal(opens ? 1 : 0, Prefs.GetInt(PrefKeys.UnlockArea));
        Assert.Equal(!opens, s.Manager.barrier.activeSelf);
        Assert.Equal(opens, s.Manager.unlock_area.interactable);
        Assert.Equal(cash, ShowroomFixture.Cash);
    }

    [Theory]
    [InlineData(80000, true)]
    [InlineData(79999, false)]
    public void Car_unlock_control_and_unlock_at_eighty_thousand(int cash, bool unlocks)
    {
        using var s = new ShowroomFixture(startingCash: cash);
        s.Step();
        Assert.Equal(unlocks, s.Manager.UnlockCar_Btn.gameObject.activeSelf);
        // Called directly even where the control is hidden, so the method itself has to refuse at
        // 79999.
        s.Manager.unlock_cars();
        s.Step();
        Assert.Equal(unlocks ? 1 : 0, Prefs.GetInt(PrefKeys.UnlockCar));
        foreach (var entry in s.Manager.locked_cars)
        {
            Assert.Equal(unlocks, entry.GetComponent<Button>()!.interactable);
            Assert.Equal(!unlocks, entry.transform.GetChild(1).gameObject.activeSelf);
        }
        Assert.Equal(cash, ShowroomFixture.Cash);
        Assert.Equal(unlocks ? 1 : 0, s.Engine.Log.Lines.Count(l => l.Text == "false"));
    }

    [Fact]
    public void A_sale_near_the_largest_stored_cash_holds_the_cash_there_with_one_log_line()
    {
        using var s = new ShowroomFixture(startingCash: 30_000);
        CustomerFixture.ParkPlayer(s);
        var ramp = CustomerFixture.PricedRamp(s, 0, 0);
        s.StepSeconds(1.2f);
        // Set only after the ramp, car and price are in place, because buying them changes the
        // cash. It leaves room for 1000, and the sale must bring more than that for the held line
        // to be logged.
        Prefs.SetInt(PrefKeys.cash, int.MaxValue - 1000);
        CustomerFixture.Spawn(s);
        Assert.True(CustomerFixture.StepUntil(s, () => !ramp.car.IsAlive(), 120f), "the customer never bought the car");
        Assert.Equal(int.MaxValue, ShowroomFixture.Cash);
        Assert.Single(s.Engine.Log.Lines, l => l.Text.StartsWith(ShowroomManager.CashHeldLine, StringComparison.Ordinal));
        Assert.Equal(int.MaxValue.ToString(), s.Manager.total_cash.text);
    }

    /// <summary>The ledger's own bounds, both ways: a change that would pass one stops at it.</summary>
    [Theory]
    [InlineData(int.MaxValue - 5, true, 10, int.MaxValue, true)]
    [InlineData(int.MaxValue - 5, true, 5, int.MaxValue, false)]
    [InlineData(int.MinValue + 5, false, 10, int.MinValue, true)]
    [InlineData(int.MinValue + 5, false, 5, int.MinValue, false)]
    [InlineData(int.MaxValue, false, int.MinValue, int.MaxValue, true)]
    [InlineData(int.MinValue, true, int.MinValue, int.MinValue, true)]
    [InlineData(-100, true, 300, 200, false)]
    public void The_ledger_saturates_at_the_32_bit_bounds(int start, bool add, int amount, int expected, bool held)
    {
        // Reaching a bound exactly is not held: 5 added at 5 below the maximum gives the maximum
        // with no log line, while 10 is cut short and logged. Deducting int.MinValue counts as a
        // rise, though that amount has no positive 32-bit counterpart.
        using var s = new ShowroomFixture(startingCash: start);
        if (add) s.Manager.addcash(amount); else s.Manager.deductcash(amount);
        Assert.Equal(expected, ShowroomFixture.Cash);
        Assert.Equal(held ? 1 : 0, s.Engine.Log.Lines.Count(l => l.Text.StartsWith(ShowroomManager.CashHeldLine, StringComparison.Ordinal)));
        s.Step();
        // Saving finishes in its own time, so the file is read only once the writer is idle.
        s.Engine.Files.WaitIdle(TimeSpan.FromSeconds(10));
        Assert.Contains($"\"cash\": {expected}", File.ReadAllText(Path.Combine(s.DataPath, PreferencesStore.FileName)));
    }

    [Fact]
    public void First_visit_restores_nothing_and_opens_the_door_with_the_sign()
    {
        using var s = new ShowroomFixture();
        s.StepSeconds(2.5f);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.firstrun));
        Assert.Equal("Opened", s.Manager.Words_txt.text);
        Assert.True(s.Manager.isopened);
        var slide = (PositionTrack)s.Manager.open_door_timeline.tracks[0];
        // The door must rest exactly on the last key of its slide track.
        Assert.Equal(slide.keys[^1].value, slide.target!.localPosition);
        Assert.Contains("0Cash", s.Engine.Log.Lines.Select(l => l.Text));
    }

    [Fact]
    public void Sign_stops_typing_at_time_scale_zero()
    {
        using var s = new ShowroomFixture();
        // Short enough to stop the sign in the middle of its typing, which then has to resume and
        // finish once the time scale is back at 1.
        s.StepSeconds(0.25f);
        Time.timeScale = 0;
        var typed = s.Manager.Words_txt.text;
        s.StepSeconds(2f);
        Assert.Equal(typed, s.Manager.Words_txt.text);
        Time.timeScale = 1;
        s.StepSeconds(1.5f);
        Assert.Equal("Opened", s.Manager.Words_txt.text);
    }
}
