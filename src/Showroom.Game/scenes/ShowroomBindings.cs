using Showroom.Platform;

namespace Showroom.Game;

/// <summary>Binds the showroom HUD's shared controls to the manager's operations; which are shown is <see cref="ShowroomControls"/>'s to say.</summary>
public static class ShowroomBindings
{
    public static void Bind(ShowroomHud hud, ShowroomManager m, FirstPersonController player, GameObject rampTemplate, GameObject[] cars)
    {
        hud.BuyRamp.onClick.Add(m, (g, t) => g.caninstantiate(t), rampTemplate);
        foreach (var end in new[] { hud.Place, hud.Cancel })
        {
            if (end == hud.Place) end.onClick.Add(m, g => g.canspawn());
            else end.onClick.Add(m, g => g.donotspawn());
            end.onClick.Add(player, (p, free) => p.Lock_Y_Axis(free), false);
        }

        hud.BuyCar.onClick.SwitchOn(hud.Catalogue);
        hud.CloseCatalogue.onClick.SwitchOff(hud.Catalogue);
        for (int i = 0; i < hud.CatalogueCards.Count && i < cars.Length; i++)
            hud.CatalogueCards[i].onClick.Add(m, (g, car) => g.spawnN_car(car), cars[i]).SwitchOff(hud.Catalogue);

        hud.ConfirmPrice.onClick.Add(m, g => g.offerprice());
        hud.PriceField.onSubmit.Add(m, (g, _) => g.offerprice());

        hud.RotateLeft.onDown.Add(m, (g, dir) => g.start_rotation(dir), false);
        hud.RotateRight.onDown.Add(m, (g, dir) => g.start_rotation(dir), true);
        hud.RotateLeft.onUp.Add(m, g => g.end_rotation());
        hud.RotateRight.onUp.Add(m, g => g.end_rotation());

        hud.UnlockCars.onClick.Add(m, g => g.unlock_cars());

        // The screens start closed; the controls are shown by ShowroomControls from the first frame.
        foreach (var closed in new[] { hud.Catalogue, hud.PricePanel })
            closed.SetActive(false);
    }
}
