using Showroom.Platform;

namespace Showroom.Game;

/// <summary>What a catalogue card shows: the car's name, price and colour, and whether it starts locked.</summary>
public readonly record struct CatalogueEntry(string Name, int Price, Color Color, bool Locked);
