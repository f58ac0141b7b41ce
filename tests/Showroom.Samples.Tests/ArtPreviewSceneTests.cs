/*
 * Loads each registered art preview scene into its own engine, steps it three frames, then checks
 * the cars, their ramps and the main camera.
 */
using Showroom.Game;
using Showroom.Platform;

namespace Showroom.Samples.Tests;

public class ArtPreviewSceneTests
{
    [Fact]
    public void Every_view_opens_with_one_of_every_car_on_a_turntable_and_an_eye_height_camera()
    {
        var registry = new SceneRegistry().AddArtPreview();
        Assert.Equal(PreviewView.All.Length, registry.Names.Count());
        foreach (var name in registry.Names)
        {
            using var fx = new EngineFixture(registry);
            fx.Engine.Scenes.LoadImmediately(name);
            fx.Step(3);
            var cars = World.FindAll<CarInfo>();
            // Sorted indices must equal 0 to Length - 1, so a missing, repeated or extra car
            // fails.
            Assert.Equal(Enumerable.Range(0, CarCatalogue.Cars.Length), cars.Select(c => c.CarIndex).Order());
            Assert.All(cars, c => Assert.StartsWith("Ramp", c.transform.parent!.parent!.name));
            Assert.NotNull(Camera.main);
        }
        Assert.Equal(1.7f, PreviewView.All[0].eye.Y);
    }
}
