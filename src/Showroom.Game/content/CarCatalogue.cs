using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// Every car the showroom sells, in catalogue order: the open group first, then the group that
/// opens at 80000 cash. The names are our own.
/// </summary>
public static class CarCatalogue
{
    public static readonly CatalogueCar[] Cars =
    {
        new("Zephi", 2000, CarBodyStyle.MicroCar, Color.Hex("#F5C518")),
        new("Tindra", 3500, CarBodyStyle.Hatchback, Color.Hex("#D7263D")),
        new("Pellora", 5500, CarBodyStyle.Hatchback, Color.Hex("#1E88E5")),
        new("Solvane", 8000, CarBodyStyle.Saloon, Color.Hex("#1A3FA6")),
        new("Brisca", 10500, CarBodyStyle.Estate, Color.Hex("#2E9E4F")),
        new("Highmoor", 13500, CarBodyStyle.Suv, Color.Hex("#8E1B2C")),
        new("Haulden", 16500, CarBodyStyle.Pickup, Color.Hex("#F07F13")),
        new("Cargona", 19500, CarBodyStyle.Van, Color.Hex("#12A4B6")),
        new("Lumeo", 24000, CarBodyStyle.Coupe, Color.Hex("#7B2FBE")),
        new("Sunvale", 30000, CarBodyStyle.Roadster, Color.Hex("#E23C8C")),
        new("Grandine", 45000, CarBodyStyle.Limousine, Color.Hex("#1B1F2A"), locked: true),
        new("Kestrane", 60000, CarBodyStyle.SportsCar, Color.Hex("#E8381E"), locked: true),
        new("Solenne", 80000, CarBodyStyle.Coupe, Color.Hex("#0B7F6B"), locked: true),
        new("Halcyra", 110000, CarBodyStyle.Supercar, Color.Hex("#F2B705"), locked: true),
        new("Zenthar", 150000, CarBodyStyle.Supercar, Color.Hex("#5A1FD1"), locked: true),
    };

    /// <summary>How many cars are open from the start; the rest follow in the table.</summary>
    public static int OpenCount
    {
        get
        {
            int n = 0;
            while (n < Cars.Length && !Cars[n].locked) n++;
            return n;
        }
    }

    /// <summary>The catalogue name of a car index, or "car N" for an index the table does not have.</summary>
    public static string NameOf(int index) => index >= 0 && index < Cars.Length ? Cars[index].name : "car " + index;
}
