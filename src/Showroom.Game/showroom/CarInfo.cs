using Showroom.Platform;

namespace Showroom.Game;

/// <summary>A car's prices and its place in the catalogue; on every car template and every car in the showroom.</summary>
public sealed class CarInfo : Component
{
    public int retailPrice;
    public int userPrice;
    public int CarIndex;
}
