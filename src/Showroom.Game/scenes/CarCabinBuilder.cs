using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The cabin of a car: a roof box in body colour, raked windscreen and rear window as solid
/// wedges of tinted glass (so no gap shows from the side), and a band of side glass. An open top
/// gets a cockpit, a low windscreen and two seats instead.
/// </summary>
public static class CarCabinBuilder
{
    public static CabinSpan Build(ShapeBrush brush, BodyProportions p, Color paint)
    {
        return p.Has(CarExtra.OpenTop) ? BuildOpenTop(brush, p) : BuildClosed(brush, p, paint);
    }

    private static CabinSpan BuildClosed(ShapeBrush brush, BodyProportions p, Color paint)
    {
        float belt = p.beltLine, cabinWidth = p.width - 2f * p.cabinInset;
        float front = p.cabinOffset + p.cabinLength / 2f, rear = p.cabinOffset - p.cabinLength / 2f;
        float h = p.cabinHeight - 0.04f;
        brush.Box("Cabin", new Vector3(0, belt + p.cabinHeight / 2f, p.cabinOffset), new Vector3(cabinWidth, p.cabinHeight, p.cabinLength), paint, CarTrim.PaintGloss);

        float frontBase = Wedge(brush, "Windscreen", front, belt, h, p.windscreenRake, cabinWidth - 0.04f, +1f);
        float rearBase = p.rearRake < 3f
            ? FlatRearWindow(brush, rear, belt, h, cabinWidth)
            : Wedge(brush, "RearWindow", rear, belt, h, p.rearRake, cabinWidth - 0.04f, -1f);

        float glassHeight = p.cabinHeight - 0.16f;
        float glassLength = p.Has(CarExtra.PanelVan) ? 0.9f : p.cabinLength - 0.12f;
        float glassZ = p.Has(CarExtra.PanelVan) ? front - 0.06f - glassLength / 2f : p.cabinOffset;
        brush.Box("SideGlass", new Vector3(0, belt + 0.1f + glassHeight / 2f, glassZ), new Vector3(cabinWidth + 0.03f, glassHeight, glassLength), CarTrim.Glass, CarTrim.GlassGloss);
        return new CabinSpan(frontBase, rearBase);
    }

    /// <summary>
    /// A glass wedge leaning back from the cabin face at <paramref name="faceZ"/> down to the belt;
    /// <paramref name="side"/> is +1 at the front, -1 at the rear. Returns the z of its foot.
    /// </summary>
    private static float Wedge(ShapeBrush brush, string name, float faceZ, float belt, float h, float rakeDegrees, float width, float side)
    {
        float rake = rakeDegrees * MathUtil.Deg2Rad;
        float run = h * MathF.Tan(rake), slant = h / MathF.Cos(rake);
        float thickness = MathF.Max(0.04f, h * MathF.Sin(rake));
        float footZ = faceZ + side * run;
        var middle = new Vector3(0, belt + h / 2f, (faceZ + footZ) / 2f);
        var outward = new Vector3(0, MathF.Sin(rake), side * MathF.Cos(rake));
        brush.Box(name, middle - outward * (thickness / 2f), new Vector3(width, slant, thickness), CarTrim.Glass, Rotation.Euler(-side * rakeDegrees, 0, 0), CarTrim.GlassGloss);
        return footZ;
    }

    private static float FlatRearWindow(ShapeBrush brush, float rear, float belt, float h, float cabinWidth)
    {
        brush.Box("RearWindow", new Vector3(0, belt + h * 0.64f, rear - 0.012f), new Vector3(cabinWidth - 0.14f, h * 0.5f, 0.03f), CarTrim.Glass, CarTrim.GlassGloss);
        return rear;
    }

    private static CabinSpan BuildOpenTop(ShapeBrush brush, BodyProportions p)
    {
        float belt = p.beltLine;
        float front = p.cabinOffset + p.cabinLength / 2f, rear = p.cabinOffset - p.cabinLength / 2f;
        brush.Box("Cockpit", new Vector3(0, belt + 0.01f, p.cabinOffset), new Vector3(p.width - 0.3f, 0.03f, p.cabinLength), CarTrim.Seat);

        float rake = p.windscreenRake * MathUtil.Deg2Rad, h = p.cabinHeight;
        float run = h * MathF.Tan(rake);
        brush.Box("Windscreen", new Vector3(0, belt + h / 2f, front + run / 2f), new Vector3(p.width - 0.3f, h / MathF.Cos(rake), 0.04f), CarTrim.Glass, Rotation.Euler(-p.windscreenRake, 0, 0), CarTrim.GlassGloss);

        var seat = new Vector3(0.48f, 0.5f, 0.14f);
        float seatZ = p.cabinOffset - p.cabinLength * 0.2f;
        brush.Box("SeatLeft", new Vector3(-0.38f, belt + 0.2f, seatZ), seat, CarTrim.Seat, Rotation.Euler(-12, 0, 0), 0.3f);
        brush.Box("SeatRight", new Vector3(0.38f, belt + 0.2f, seatZ), seat, CarTrim.Seat, Rotation.Euler(-12, 0, 0), 0.3f);
        return new CabinSpan(front + run, rear);
    }
}
