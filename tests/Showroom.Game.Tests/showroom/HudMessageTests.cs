/*
 * Checks the news line after customer decisions and after unlock keys by comparing LastMessage
 * with the text HudTexts builds for the same car, price or balance. The customer test waits until
 * any message appears, while the unlock test walks through refusals and successes in one showroom,
 * topping up the cash between them. Since only the last message is read, each check must follow
 * directly on the action it concerns.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>What happens behind the player's back, and what an unlock key needs, shows on the HUD's news line.</summary>
public class HudMessageTests
{
    private static string News(ShowroomFixture s) => s.Manager.messages!.LastMessage;

    [Theory]
    [InlineData(1.4f, true)]
    [InlineData(1.95f, false)]
    public void A_sale_or_a_refusal_is_announced_with_the_car_and_the_price(float markup, bool sells)
    {
        using var s = new ShowroomFixture(startingCash: 30_000);
        var ramp = CustomerFixture.PricedRamp(s, 0, 0, markup);
        CustomerFixture.ParkPlayer(s);
        s.StepSeconds(1.2f);
        int asking = ramp.car!.GetComponent<CarInfo>()!.userPrice;
        string name = CarCatalogue.Cars[0].name;
        CustomerFixture.Spawn(s);
        // The wait ends on the first message of any kind, so the news line has to be empty until
        // the customer decides.
        Assert.True(CustomerFixture.StepUntil(s, () => News(s) != "", 120f), "nothing was announced");
        Assert.Equal(sells ? HudTexts.Sold(name, asking) : HudTexts.Refused(name), News(s));
        // Spells the sale message out once, because comparing with HudTexts.Sold alone would not
        // notice a change in its wording.
        if (sells) Assert.Equal($"Sold {name} for ${asking}  +${asking}", News(s));
    }

    private static void StandAtTheBarrier(ShowroomFixture s)
    {
        var spot = World.FindFirst<unlock>()!.transform;
        s.Manager.Player.transform.position = spot.position + new Vector3(0, PlayerRig.BodyHeight / 2, 0);
        s.Step(3);
    }

    [Fact]
    public void The_unlock_keys_say_what_they_need_and_unlocks_are_confirmed()
    {
        // One short of the 50,000 for the area and also below the 80,000 for the cars, so both
        // keys start out refused.
        using var s = new ShowroomFixture(startingCash: 49_999);
        s.Tap(Key.U);
        Assert.Equal(HudTexts.CarsNeedCash(49_999), News(s));
        // Away from the barrier the message is about where to stand; only at the barrier does it
        // turn to the missing cash.
        s.Tap(Key.L);
        Assert.Equal(HudTexts.AreaHereToUnlock, News(s));
        StandAtTheBarrier(s);
        s.Tap(Key.L);
        Assert.Equal(HudTexts.AreaNeedsCash(49_999), News(s));
        Assert.Equal(0, Prefs.GetInt(PrefKeys.UnlockArea));

        s.Manager.addcash(1);
        s.Step();
        Assert.True(s.Manager.unlock_area.interactable, "the control works once the cash is there, though it was pressed short of it");
        s.Tap(Key.L);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.UnlockArea));
        Assert.Equal(HudTexts.AreaUnlocked, News(s));

        // Unlocking the area took nothing, so 50,000 plus 30,000 reaches the 80,000 for the cars
        // exactly.
        s.Manager.addcash(30_000);
        s.Step();
        s.Tap(Key.U);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.UnlockCar));
        Assert.Equal(HudTexts.CarsUnlocked, News(s));
    }
}
