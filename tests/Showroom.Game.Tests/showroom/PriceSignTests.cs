using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>A ramp's sign turns to the player only as far as keeps it out of the car turning beside it.</summary>
public class PriceSignTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(60f)]
    [InlineData(90f)]
    [InlineData(150f)]
    [InlineData(-100f)]
    public void The_sign_never_swings_into_the_circle_the_longest_car_sweeps(float playerBearing)
    {
        using var s = new ShowroomFixture(startingCash: 500_000, beforeLoad: () => Prefs.SetInt(PrefKeys.UnlockCar, 1));
        var ramp = s.PlaceRamp(new(-7, 0, 7.25f));
        int longest = Enumerable.Range(0, CarCatalogue.Cars.Length).MaxBy(i => CarProportions.For(CarCatalogue.Cars[i].style).length);
        s.BuyCar(ramp, longest);
        Assert.True(ramp.hasCar);
        var p = CarProportions.For(CarCatalogue.Cars[longest].style);
        float sweep = MathF.Sqrt(p.length * p.length + p.width * p.width) / 2f;

        // The player a few metres off the board's side, at a bearing round the ramp (0 = in front of the board).
        var centre = ramp.transform.position;
        float a = playerBearing * MathF.PI / 180f;
        s.Manager.Player.transform.position = centre + new Vector3(MathF.Sin(a), 0, -MathF.Cos(a)) * 5f + new Vector3(0, 1.2f, 0);
        s.Step(3);

        var frame = ramp.Price_Board.Find("Sign/Panel")!.gameObject.GetComponentsInChildren<ShapeRenderer>().First(r => r.name == "Frame");
        var m = frame.transform.localToWorldMatrix;
        var half = frame.size / 2f;
        for (int i = 0; i < 8; i++)
        {
            var corner = Vector3.Transform(frame.offset + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z), m);
            float reach = new Vector2(corner.X - centre.X, corner.Z - centre.Z).Length();
            Assert.True(reach >= sweep, $"a corner of the sign is {reach:0.00} m from the ramp's centre, inside the car's {sweep:0.00} m sweep");
        }
    }
}
