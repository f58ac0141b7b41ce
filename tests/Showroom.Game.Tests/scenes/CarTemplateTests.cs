/*
 * Checks the car catalogue, the templates built from it and the body proportions behind them. The
 * catalogue order carries meaning: the open cars come first, the locked ones follow from OpenCount
 * on, and a template's CarIndex points into both the catalogue and the built array. The geometry
 * test measures the drawn shapes with ShapeBounds to be sure that a car can turn on its ramp
 * without reaching the price board.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game.Tests;

public class CarTemplateTests
{
    /// <summary>
    /// Built once and shared by the tests of this class, so a test must only read the templates and
    /// not change them.
    /// </summary>
    private static readonly GameObject[] Cars = CarTemplates.BuildAll();

    [Fact]
    public void Catalogue_has_an_open_group_then_a_locked_group_in_their_price_ranges()
    {
        var rows = CarCatalogue.Cars;
        int open = CarCatalogue.OpenCount;
        Assert.True(rows.Length >= 14);
        Assert.True(open >= 9);
        Assert.True(rows.Length - open >= 5);
        // OpenCount is the split point: rows before it are the cheaper open cars, and rows from it
        // on must be locked.
        Assert.All(rows[..open], r => Assert.InRange(r.price, 2000, 30000));
        Assert.All(rows[open..], r => { Assert.True(r.locked); Assert.InRange(r.price, 40000, 150000); });
        Assert.Equal(rows.Length, rows.Select(r => r.name).Distinct().Count());
        Assert.True(rows.Select(r => r.style).Distinct().Count() >= 9);
    }

    [Fact]
    public void Templates_stand_at_their_catalogue_index_with_the_catalogue_price()
    {
        Assert.Equal(CarCatalogue.Cars.Length, Cars.Length);
        foreach (var t in Cars)
        {
            var info = t.GetComponent<CarInfo>()!;
            // The index has to lead back to the same object, or a price looked up by CarIndex
            // would belong to another car.
            Assert.Same(t, Cars[info.CarIndex]);
            Assert.Equal(CarCatalogue.Cars[info.CarIndex].price, info.retailPrice);
            Assert.Equal(0, info.userPrice);
            Assert.True(t.IsTemplate);
            Assert.False(t.GetComponent<BoxCollider>()!.isTrigger);
        }
        Assert.Equal(CarCatalogue.Cars.Length - CarCatalogue.OpenCount, CarTemplates.Locked(Cars).Length);
    }

    [Fact]
    public void Every_car_is_within_budget_inside_its_collider_on_the_ground_and_clear_of_the_board_when_turned()
    {
        // The board is taken to stand 0.35 beyond the turntable's edge, measured from the turning
        // axis.
        float boardDistance = RampLook.Diameter / 2f + 0.35f;
        foreach (var car in Cars)
        {
            var shapes = car.GetComponentsInChildren<ShapeRenderer>(includeInactive: true);
            Assert.InRange(shapes.Length, 12, 25);
            Assert.DoesNotContain(shapes, s => s.isStatic);

            var (min, max) = ShapeBounds.Of(shapes);
            var (cmin, cmax) = ShapeBounds.Of(car.GetComponent<BoxCollider>()!);
            var slack = new Vector3(0.12f);
            // If the smaller of min and cmin - slack is cmin - slack itself, the shapes stay
            // inside on every axis; the max side works the same way. Shapes may stick out of the
            // collider by up to 0.12.
            Assert.True(Vector3.Min(min, cmin - slack) == cmin - slack && Vector3.Max(max, cmax + slack) == cmax + slack, $"{car.name} pokes out of its collider: {min}..{max} vs {cmin}..{cmax}");
            Assert.InRange(min.Y, -0.01f, 0.01f);
            Assert.InRange(max.Z - min.Z, 3.4f, 4.45f);

            // The farthest corner from the vertical axis through the origin gives the radius of
            // the circle the car sweeps when it turns.
            float reach = shapes.SelectMany(Corners).Max(p => new Vector2(p.X, p.Z).Length());
            Assert.True(reach < boardDistance, $"{car.name} sweeps {reach:0.00} m, into the price board at {boardDistance} m");
        }
    }

    [Fact]
    public void Styles_keep_their_character()
    {
        BodyProportions P(CarBodyStyle s) => CarProportions.For(s);
        Assert.True(P(CarBodyStyle.SportsCar).totalHeight < P(CarBodyStyle.Saloon).totalHeight);
        Assert.True(P(CarBodyStyle.Suv).clearance > P(CarBodyStyle.Saloon).clearance);
        Assert.True(P(CarBodyStyle.Suv).wheelDiameter > P(CarBodyStyle.Hatchback).wheelDiameter);
        Assert.True(P(CarBodyStyle.Van).totalHeight > P(CarBodyStyle.Suv).totalHeight);
        Assert.True(P(CarBodyStyle.Hatchback).length < P(CarBodyStyle.Saloon).length);
        // The body style is held in the catalogue and not on the template, so the pickup is found
        // through its CarIndex.
        var pickup = Cars.First(c => CarCatalogue.Cars[c.GetComponent<CarInfo>()!.CarIndex].style == CarBodyStyle.Pickup);
        Assert.NotNull(pickup.transform.Find("Tailgate"));
    }

    /// <summary>
    /// Gives the four corners of the shape's box as seen from above. Height is irrelevant because
    /// the caller uses only X and Z, so two of them simply have Y = 0.
    /// </summary>
    private static IEnumerable<Vector3> Corners(ShapeRenderer r)
    {
        var (min, max) = ShapeBounds.Of(r);
        yield return min;
        yield return max;
        yield return new Vector3(min.X, 0, max.Z);
        yield return new Vector3(max.X, 0, min.Z);
    }
}
