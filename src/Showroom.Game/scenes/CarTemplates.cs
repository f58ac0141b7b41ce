using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The car templates of the whole catalogue, so that <c>Cars[t.CarIndex] == t</c>.</summary>
public static class CarTemplates
{
    public static GameObject[] BuildAll()
    {
        var cars = new GameObject[CarCatalogue.Cars.Length];
        for (int i = 0; i < cars.Length; i++) cars[i] = CarBuilder.Build(CarCatalogue.Cars[i], i);
        return cars;
    }

    /// <summary>The templates of the locked group, in catalogue order.</summary>
    public static GameObject[] Locked(GameObject[] all) => all[CarCatalogue.OpenCount..];
}
