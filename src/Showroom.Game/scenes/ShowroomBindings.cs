using Showroom.Platform;

namespace Showroom.Game;

/// <summary>Binds the showroom HUD's shared controls to the manager's operations, and shows each control only when it applies.</summary>
public static class ShowroomBindings
{
    public static void Bind(ShowroomHud hud, ShowroomManager m, FirstPersonController player, GameObject rampTemplate, GameObject[] cars)
    {
        hud.BuyRamp.onClick
            .Add(m, (g, t) => g.caninstantiate(t), rampTemplate)
            .Add(hud.BuyRamp.gameObject, Hide);
        foreach (var end in new[] { hud.Place, hud.Cancel })
        {
            if (end == hud.Place) end.onClick.Add(m, g => g.canspawn());
            else end.onClick.Add(m, g => g.donotspawn());
            end.onClick
                .Add(hud.Place.gameObject, Hide)
                .Add(hud.Cancel.gameObject, Hide)
                .Add(hud.BuyRamp.gameObject, Show)
                .Add(player, (p, free) => p.Lock_Y_Axis(free), false);
        }

        hud.BuyCar.onClick.Add(hud.Catalogue, Show).Add(hud.BuyCar.gameObject, Hide);
        hud.CloseCatalogue.onClick.Add(hud.Catalogue, Hide);
        for (int i = 0; i < hud.CatalogueCards.Count && i < cars.Length; i++)
            hud.CatalogueCards[i].onClick.Add(m, (g, car) => g.spawnN_car(car), cars[i]).Add(hud.Catalogue, Hide);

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

    private static void Show(GameObject go) => go.SetActive(true);
    private static void Hide(GameObject go) => go.SetActive(false);
}
