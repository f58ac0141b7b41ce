/*
 * Sells a catalogue car onto the manager's current ramp and turns it while a control is held. Buy
 * settles every refusal before it changes anything, then creates the car, charges for it, links it
 * to the ramp and tells the manager. Rotate is a coroutine that runs for as long as the manager's
 * ispressed flag stays set.
 */
using System.Collections;
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>Buying a car onto the current ramp, and turning it on its stand while a rotate control is held.</summary>
internal static class CarPurchase
{
    public const float DegreesPerSecond = 40f;

    public static void Buy(ShowroomManager m, GameObject template)
    {
        var ramp = m.rampInfo;
        var info = template.GetComponent<CarInfo>()!;
        // CarCost lets the mode set the charge: free mode asks the retail price, a guided level
        // asks 0, so this check works on the real cost.
        if (!ShowroomManager.Affords(m.CarCost(info.retailPrice)))
        {
            m.price_pannel.SetActive(false);
            m.ShowCashMessage(() => HudTexts.NotEnoughCash);
            // Copied to locals because the message is a delegate that can be read again later,
            // when the stored cash may have changed.
            var (name, price, cash) = (CarCatalogue.NameOf(info.CarIndex), info.retailPrice, ShowroomManager.StoredCash);
            m.Announce(() => HudTexts.CarNeedsCash(name, price, cash), UiPalette.Refusal);
            return;
        }
        if (!ramp.IsAlive()) return;
        if (ramp!.hasCar)
        {
            m.cars_pannel.SetActive(false);
            m.ShowHint(() => HudTexts.RampHasCar);
            return;
        }
        var car = World.Instantiate(template, ramp.carPlace.position, ramp.carPlace.rotation);
        m.instantiated_car = car;
        m.carInfo = car.GetComponent<CarInfo>();
        // The car goes on the current ramp and its own board shows the price: one ramp, never two.
        ramp.price_text.text = Economy.Money(m.carInfo!.retailPrice);
        m.deductcash(m.CarCost(m.carInfo!.retailPrice));
        // Keeping the world pose leaves the car on carPlace while it becomes the ramp's child.
        car.transform.SetParent(ramp.transform, worldPositionStays: true);
        ramp.car = car;
        ramp.particles[RampParticles.NewCar].Play();
        ramp.hasCar = true;
        m.price_pannel.SetActive(true);
        m.OnCarBought(ramp, m.carInfo);
    }

    public static IEnumerator Rotate(ShowroomManager m, bool positive)
    {
        var car = m.rampInfo.IsAlive() && m.rampInfo!.car.IsAlive() ? m.rampInfo.car!.transform : null;
        while (m.ispressed)
        {
            if (car.IsAlive())
            {
                // Scaled by frame time, so speed does not depend on frame rate: a 0.02 s frame
                // turns the car 0.8 degrees.
                float angle = DegreesPerSecond * Time.deltaTime * (positive ? 1f : -1f);
                car!.Rotate(car.up, angle, world: true);
                var look = car.position - m.Player.transform.position;
                // Dropping the height keeps the player upright, and the length test below skips a
                // direction too short to face.
                look.Y = 0;
                if (look.LengthSquared() > 1e-6f) m.Player.transform.rotation = Rotation.LookRotation(look);
            }
            yield return null;
        }
    }
}
