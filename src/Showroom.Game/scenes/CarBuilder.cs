using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// Builds a car template from a catalogue row: lower body, bonnet and boot, a narrower cabin with
/// tinted glass, four wheels, light strips, and the style's extras. Forward is +Z, the tyres stand
/// on y = 0. The shapes move with the car, so none is static.
/// </summary>
public static class CarBuilder
{
    public static GameObject Build(CatalogueCar row, int catalogueIndex)
    {
        var p = CarProportions.For(row.style);
        var root = GameObject.CreateTemplate("Car_" + row.name);
        var info = root.AddComponent<CarInfo>();
        info.retailPrice = row.price;
        info.CarIndex = catalogueIndex;
        var collider = root.AddComponent<BoxCollider>();
        collider.size = new Vector3(p.width, p.totalHeight, p.length);
        collider.center = new Vector3(0, p.totalHeight / 2f, 0);

        var brush = new ShapeBrush(root.transform, isStatic: false);
        var cabin = CarCabinBuilder.Build(brush, p, row.colour);
        BuildBody(brush, p, row.colour, cabin);
        BuildWheels(brush, p);
        CarExtrasBuilder.Build(brush, p, row.colour, cabin);
        return root;
    }

    private static void BuildBody(ShapeBrush brush, BodyProportions p, Color paint, CabinSpan cabin)
    {
        // The body stops short of the length so that bumpers and lamps end within it.
        float half = p.length / 2f - 0.03f, belt = p.beltLine;
        brush.Box("Body", new Vector3(0, p.clearance + p.bodyHeight / 2f, 0), new Vector3(p.width, p.bodyHeight, 2f * half), paint, CarTrim.PaintGloss);

        // Bonnet and boot: slightly narrower slabs that give the body its bevelled top edge.
        float bonnetLength = half - 0.05f - cabin.frontBase;
        if (bonnetLength > 0.3f)
            brush.Box("Bonnet", new Vector3(0, belt + 0.03f, cabin.frontBase + bonnetLength / 2f), new Vector3(p.width - 0.14f, 0.07f, bonnetLength), paint, Rotation.Euler(3f, 0, 0), CarTrim.PaintGloss);
        float bootLength = cabin.rearBase + half - 0.05f;
        if (bootLength > 0.45f && !p.Has(CarExtra.OpenBed))
            brush.Box("Boot", new Vector3(0, belt + 0.035f, cabin.rearBase - bootLength / 2f), new Vector3(p.width - 0.14f, 0.07f, bootLength), paint, CarTrim.PaintGloss);

        float wheelbase = p.length - 2f * p.axleInset;
        brush.Box("Sill", new Vector3(0, p.clearance + 0.05f, 0), new Vector3(p.width + 0.02f, 0.1f, wheelbase - p.wheelDiameter - 0.1f), CarTrim.Bumper, 0.3f);
        var bumper = new Vector3(p.width - 0.04f, 0.16f, 0.12f);
        float bumperY = p.clearance + 0.08f;
        // Bumpers a shade darker than the paint, so the nose keeps its colour.
        var trim = paint.Scaled(0.7f);
        brush.Box("FrontBumper", new Vector3(0, bumperY, half - 0.02f), bumper, trim, 0.5f);
        brush.Box("RearBumper", new Vector3(0, bumperY, -half + 0.02f), bumper, trim, 0.5f);
        brush.Box("Grille", new Vector3(0, p.clearance + p.bodyHeight * 0.5f, half + 0.012f), new Vector3(p.width * 0.4f, Math.Min(0.13f, p.bodyHeight * 0.25f), 0.03f), CarTrim.Grille);

        float lampY = belt - 0.11f;
        brush.Glow("HeadLights", Shape.Box, new Vector3(0, lampY, half + 0.012f), new Vector3(p.width - 0.24f, 0.07f, 0.03f), CarTrim.HeadLight);
        brush.Glow("TailLights", Shape.Box, new Vector3(0, lampY, -half - 0.012f), new Vector3(p.width - 0.2f, 0.07f, 0.03f), CarTrim.TailLight);
    }

    private static void BuildWheels(ShapeBrush brush, BodyProportions p)
    {
        var axis = Rotation.Euler(0, 0, 90);
        float r = p.wheelDiameter / 2f;
        float x = p.width / 2f - p.wheelWidth / 2f + 0.07f;
        float z = p.length / 2f - p.axleInset;
        string[] names = { "FrontLeft", "FrontRight", "RearLeft", "RearRight" };
        for (int i = 0; i < 4; i++)
        {
            var centre = new Vector3(i % 2 == 0 ? -x : x, r, i < 2 ? z : -z);
            brush.Cylinder("Tyre" + names[i], centre, p.wheelDiameter, p.wheelWidth, CarTrim.Tyre, 0.1f, axis);
            brush.Cylinder("Rim" + names[i], centre, p.wheelDiameter * CarTrim.RimDiameter, p.wheelWidth + 0.03f, CarTrim.Rim, 0.7f, axis);
        }
    }
}
