/*
 * Compares the saved records with the ramps in the scene, before and after a restart on the same
 * data folder. A ramp's rampID is also the index of its record, and that link has to survive every
 * sequence tried here. Records are written about a second after placing, so some tests wait past
 * that delay while others act or quit inside it.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game.Tests;

public class RampRecordTests
{
    private static Vector3 Slot(int i) => RampSlots.GroundFloor().ElementAt(i).position;

    [Fact]
    public void Three_ramps_on_a_fresh_store_are_recorded_and_rebuilt_on_the_next_visit()
    {
        using var s = new ShowroomFixture(startingCash: 10_000);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.firstrun));
        Assert.Empty(s.Manager.ramps);
        var placed = Enumerable.Range(0, 3).Select(i => s.PlaceRamp(Slot(i))).ToList();
        Assert.Equal(new[] { 0, 1, 2 }, placed.Select(r => r.rampID));
        // Waits out the delay before the records are counted.
        s.StepSeconds(1.2f);
        Assert.Equal(3, s.Records.Length);
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(Slot(i).X, s.Records[i].PosX, 3);
            Assert.Equal(Slot(i).Z, s.Records[i].PosZ, 3);
        }
        // Three ramps cost 600 together, 200 each, which leaves 9,400.
        Assert.Equal(10_000 - 600, ShowroomFixture.Cash);

        s.Restart();
        Assert.Equal(3, s.Manager.ramps.Count);
        var restored = s.Manager.ramps.Select(r => r.GetComponent<RampInfo>()!).ToList();
        Assert.Equal(new[] { 0, 1, 2 }, restored.Select(r => r.rampID));
        for (int i = 0; i < 3; i++)
        {
            Assert.True(Vector3.Distance(Slot(i), restored[i].transform.position) < 0.01f);
            Assert.True(Rotation.Angle(s.Manager.Ramp.transform.rotation, restored[i].transform.rotation) < 0.01f);
            Assert.Equal("ramp", restored[i].tag);
        }
        // The generator has to continue after the restored ids 0 to 2; starting at 0 again would
        // give the fourth ramp the id, and so the record, of an existing one.
        Assert.Equal(3, s.Manager.rampIdGenerator);
        Assert.Equal(3, s.PlaceRamp(Slot(3)).rampID);
    }

    [Fact]
    public void Car_and_price_inside_the_first_second_land_in_the_ramps_own_record()
    {
        using var s = new ShowroomFixture(startingCash: 50_000);
        var first = s.PlaceRamp(Slot(0));
        s.StepSeconds(0.3f);
        // Placed 0.3 seconds after the first, so both records are pending together. The cars are
        // then bought in reverse order with different indexes, which would show a car or price
        // landing in the other ramp's record.
        var second = s.PlaceRamp(Slot(1));
        s.BuyCar(second, 0);
        s.Price(second, (s.Manager.Cars[0].GetComponent<CarInfo>()!.retailPrice + 10).ToString());
        s.BuyCar(first, 1);
        s.StepSeconds(1.5f);
        Assert.Equal(2, s.Records.Length);
        Assert.True(s.Records[0].HasCar && !s.Records[0].HasPrice && s.Records[0].carindex == 1);
        Assert.True(s.Records[1].HasCar && s.Records[1].HasPrice && s.Records[1].carindex == 0);

        s.Restart();
        var restored = s.Manager.ramps.Select(r => r.GetComponent<RampInfo>()!).ToList();
        Assert.True(restored[0].hasCar && !restored[0].price_entered);
        Assert.True(restored[1].hasCar && restored[1].price_entered);
    }

    [Fact]
    public void Releasing_a_rotate_control_does_not_lose_a_pending_record()
    {
        using var s = new ShowroomFixture(startingCash: 50_000);
        var ramp = s.PlaceRamp(Slot(0));
        s.BuyCar(ramp, 0);
        // Turning starts and stops while the record is still pending; ending the rotation must not
        // cancel the delayed write along with it.
        s.Manager.start_rotation(true);
        s.Step(3);
        s.Manager.end_rotation();
        s.StepSeconds(1.5f);
        Assert.Single(s.Records);
        Assert.True(s.Records[0].HasCar);
    }

    [Fact]
    public void Quitting_inside_the_first_second_keeps_the_ramps_and_the_car_that_were_paid_for()
    {
        using var s = new ShowroomFixture(startingCash: 50_000);
        s.PlaceRamp(Slot(0));
        s.StepSeconds(0.6f);
        var second = s.PlaceRamp(Slot(1));
        s.BuyCar(second, 0);
        // Read after both ramps and the car are paid for. The same amount after the restart,
        // together with the restored ramps and car, shows that nothing paid for was lost.
        int cash = ShowroomFixture.Cash;

        // No wait comes before this, so quitting itself has to write what is still pending.
        s.Restart();

        Assert.Equal(cash, ShowroomFixture.Cash);
        var restored = s.Manager.ramps.Select(r => r.GetComponent<RampInfo>()!).ToList();
        Assert.Equal([0, 1], restored.Select(r => r.rampID));
        Assert.True(restored[1].hasCar && !restored[0].hasCar);
        Assert.Equal(2, s.Manager.rampIdGenerator);
    }
}
