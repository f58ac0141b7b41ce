/*
 * Adds optional parts to a car whose body and cabin are already drawn. Each extra has its own flag
 * test, so one style can carry several. Positions are in the car's own frame, and only the bed
 * needs the cabin's span.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The parts only some styles carry: spoilers, roof rails, an open bed, chrome trim.</summary>
public static class CarExtrasBuilder
{
    public static void Build(ShapeBrush brush, BodyProportions p, Color paint, CabinSpan cabin)
    {
        float belt = p.beltLine, half = p.length / 2f;
        if (p.Has(CarExtra.Spoiler) || p.Has(CarExtra.Wing))
        {
            // With both flags set, the wing's height wins.
            float lift = p.Has(CarExtra.Wing) ? 0.3f : 0.16f;
            // The blade, 0.3 deep and centred at -half + 0.18, ends at -half + 0.03, flush with
            // the body box from CarBuilder.
            float z = -half + 0.22f;
            brush.Box("SpoilerStand", new Vector3(0, belt + lift / 2f, z), new Vector3(p.width - 0.8f, lift, 0.06f), CarTrim.Bumper);
            brush.Box("Spoiler", new Vector3(0, belt + lift + 0.025f, z - 0.04f), new Vector3(p.width - 0.2f, 0.05f, 0.3f), paint, CarTrim.PaintGloss);
        }
        if (p.Has(CarExtra.RoofRails))
        {
            float x = (p.width - 2f * p.cabinInset) / 2f - 0.1f;
            var rail = new Vector3(0.05f, 0.06f, p.cabinLength - 0.3f);
            brush.Box("RoofRailLeft", new Vector3(-x, p.totalHeight + 0.03f, p.cabinOffset), rail, CarTrim.Chrome, 0.6f);
            brush.Box("RoofRailRight", new Vector3(x, p.totalHeight + 0.03f, p.cabinOffset), rail, CarTrim.Chrome, 0.6f);
        }
        if (p.Has(CarExtra.OpenBed)) BuildBed(brush, p, paint, cabin);
        if (p.Has(CarExtra.ChromeTrim))
            brush.Box("ChromeTrim", new Vector3(0, p.clearance + p.bodyHeight * 0.55f, 0), new Vector3(p.width + 0.02f, 0.04f, p.length - 0.7f), CarTrim.Chrome, 0.8f);
    }

    private static void BuildBed(ShapeBrush brush, BodyProportions p, Color paint, CabinSpan cabin)
    {
        float belt = p.beltLine, half = p.length / 2f;
        // The bed runs from just behind the cabin to the tail, so start must lie ahead of -half.
        // With rearBase -0.4 and half 2.4, start is -0.45, length 1.95 and centre z -1.425.
        float start = cabin.rearBase - 0.05f, length = start + half;
        float z = start - length / 2f, wall = 0.3f;
        brush.Box("BedFloor", new Vector3(0, belt + 0.01f, z), new Vector3(p.width - 0.16f, 0.02f, length), CarTrim.Bumper);
        brush.Box("BedLeft", new Vector3(-p.width / 2f + 0.04f, belt + wall / 2f, z), new Vector3(0.08f, wall, length), paint, CarTrim.PaintGloss);
        brush.Box("BedRight", new Vector3(p.width / 2f - 0.04f, belt + wall / 2f, z), new Vector3(0.08f, wall, length), paint, CarTrim.PaintGloss);
        brush.Box("Tailgate", new Vector3(0, belt + wall / 2f, -half + 0.04f), new Vector3(p.width, wall, 0.08f), paint, CarTrim.PaintGloss);
    }
}
