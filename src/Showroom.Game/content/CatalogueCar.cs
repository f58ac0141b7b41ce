using Showroom.Platform;

namespace Showroom.Game;

/// <summary>One row of the car catalogue; its index in the table is the car's catalogue index.</summary>
public sealed record CatalogueCar(string name, int price, CarBodyStyle style, Color colour, bool locked = false);
