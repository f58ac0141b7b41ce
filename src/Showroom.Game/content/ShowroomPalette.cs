/*
 * Holds one fixed colour for each surface of the showroom and the street outside, so a material
 * looks the same wherever it is drawn. The values are set once, when the class is initialised, and
 * do not follow the player's choice of palette, unlike the ramp placement tints, which are read
 * from the current meaning palette at each use. Only the brand and action colours come from the
 * interface palette.
 */
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The colours of the world: pale floor, white walls, dark frames and ceiling, teal brand, orange action.</summary>
public static class ShowroomPalette
{
    public static readonly Color Floor = new(214, 208, 198);
    public static readonly Color FloorGrid = new(188, 181, 171);
    public static readonly Color Wall = new(246, 246, 243);
    public static readonly Color WallShade = new(232, 233, 232);
    public static readonly Color Frame = new(42, 46, 52);
    /// <summary>
    /// The fourth number makes the pane see-through; only the two glasses and the marker pass one.
    /// </summary>
    public static readonly Color Glass = new(150, 200, 225, 90);
    public static readonly Color DoorGlass = new(170, 215, 235, 110);
    /// <summary>Seen from below a face gets only the ambient light, so this reads as a dark grey.</summary>
    public static readonly Color Ceiling = new(168, 174, 186);
    public static readonly Color DarkBand = new(58, 63, 72);
    public static readonly Color Lamp = new(255, 250, 235);
    /// <summary>
    /// Taken from the interface palette, so a change there recolours the world too; the darker
    /// shade below is a literal and has to be changed by hand.
    /// </summary>
    public static readonly Color Brand = UiPalette.Brand;
    public static readonly Color BrandDark = Color.Hex("#0A5A5A");
    public static readonly Color Action = UiPalette.Action;
    public static readonly Color Chrome = new(196, 202, 208);
    public static readonly Color Steel = new(120, 126, 134);
    public static readonly Color Wood = new(170, 128, 88);
    public static readonly Color Sofa = new(70, 84, 96);
    public static readonly Color Cushion = new(14, 124, 123);
    public static readonly Color PlantPot = new(236, 236, 232);
    public static readonly Color Leaf = new(58, 140, 70);
    public static readonly Color LeafDark = new(40, 110, 56);
    public static readonly Color Paving = new(196, 192, 186);
    public static readonly Color PavingLine = new(176, 172, 166);
    public static readonly Color Kerb = new(150, 150, 148);
    public static readonly Color Asphalt = new(58, 60, 64);
    public static readonly Color RoadMarking = new(236, 236, 226);
    public static readonly Color Grass = new(92, 150, 80);
    public static readonly Color Ribbon = new(214, 58, 48);
    public static readonly Color Marker = new(242, 140, 40, 150);
    public static readonly Color RampBase = new(52, 56, 62);
    public static readonly Color RampTop = new(74, 78, 86);
    public static readonly Color BoardFace = Color.White;
    public static readonly Color BoardText = new(40, 44, 50);
}
