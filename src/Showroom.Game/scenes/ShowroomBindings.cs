/*
 * Connects clicks, presses and submits on the shared HUD controls to calls on the manager, and
 * chains on the switching that swaps one set of controls for another. ShowroomScene.Wire calls
 * Bind once the HUD, player and car templates exist. Hiding the controls that do not apply at the
 * start comes last, and a second call would add the listeners again.
 */
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>Binds the showroom HUD's shared controls to the manager's operations, and shows each control only when it applies.</summary>
public static class ShowroomBindings
{
    public static void Bind(ShowroomHud hud, ShowroomManager m, FirstPersonController player, GameObject rampTemplate, GameObject[] cars)
    {
        hud.BuyRamp.onClick
            .Add(m, (g, t) => g.caninstantiate(t), rampTemplate)
            .SwitchOff(hud.BuyRamp.gameObject);
        // Place and Cancel differ in the manager call alone; both then hide the pair, bring back
        // the buy control and pass false to Lock_Y_Axis.
        foreach (var end in new[] { hud.Place, hud.Cancel })
        {
            if (end == hud.Place) end.onClick.Add(m, g => g.canspawn());
            else end.onClick.Add(m, g => g.donotspawn());
            end.onClick
                .SwitchOff(hud.Place.gameObject)
                .SwitchOff(hud.Cancel.gameObject)
                .SwitchOn(hud.BuyRamp.gameObject)
                .Add(player, (p, free) => p.Lock_Y_Axis(free), false);
        }

        hud.BuyCar.onClick.SwitchOn(hud.Catalogue).SwitchOff(hud.BuyCar.gameObject);
        hud.CloseCatalogue.onClick.SwitchOff(hud.Catalogue);
        // Card i spawns cars[i], so both lists must keep the same order. The shorter one ends the
        // loop: 10 cards with 8 cars would leave cards 8 and 9 without a click action.
        for (int i = 0; i < hud.CatalogueCards.Count && i < cars.Length; i++)
            hud.CatalogueCards[i].onClick.Add(m, (g, car) => g.spawnN_car(car), cars[i]).SwitchOff(hud.Catalogue);

        hud.ConfirmPrice.onClick.Add(m, g => g.offerprice());
        hud.PriceField.onSubmit.Add(m, (g, _) => g.offerprice());

        hud.RotateLeft.onDown.Add(m, (g, dir) => g.start_rotation(dir), false);
        hud.RotateRight.onDown.Add(m, (g, dir) => g.start_rotation(dir), true);
        hud.RotateLeft.onUp.Add(m, g => g.end_rotation());
        hud.RotateRight.onUp.Add(m, g => g.end_rotation());

        hud.UnlockCars.onClick.Add(m, g => g.unlock_cars());

        foreach (var hidden in new[]
                 {
                     hud.Place.gameObject, hud.Cancel.gameObject, hud.BuyCar.gameObject, hud.RotateLeft.gameObject,
                     hud.RotateRight.gameObject, hud.Catalogue, hud.PricePanel, hud.UnlockCars.gameObject,
                     hud.UnlockArea.gameObject, hud.Welcome, hud.PlacementHintPanel,
                 })
            hidden.SetActive(false);
    }
}
