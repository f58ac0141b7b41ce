/*
 * Holds the finish that does not depend on the model; the colour that does comes from the car's
 * CatalogueCar row.
 */
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The colours every car shares: tinted glass, black tyres, silver rims, lamps.</summary>
public static class CarTrim
{
    public static readonly Color Glass = new(26, 34, 46);
    public static readonly Color Tyre = new(22, 22, 24);
    public static readonly Color Rim = new(204, 208, 214);
    public static readonly Color Bumper = new(46, 48, 52);
    public static readonly Color Grille = new(24, 25, 28);
    public static readonly Color HeadLight = new(255, 252, 240);
    public static readonly Color TailLight = new(235, 30, 36);
    public static readonly Color Chrome = new(222, 226, 232);
    public static readonly Color Seat = new(52, 36, 30);
    /// <summary>
    /// Being const, these floats are compiled into the assemblies that use them, which need
    /// rebuilding after a change; the colours are read at run time.
    /// </summary>
    public const float PaintGloss = 0.85f;
    public const float GlassGloss = 0.95f;
    public const float RimDiameter = 0.6f;
}
