/*
 * Builds the art preview scene, steps it and prints renderer and text counts for the scene, then a
 * renderer count for each car and person template. It asserts nothing, so only an exception can
 * fail it.
 */
using System.Numerics;
using Showroom.Platform;
namespace Showroom.Game.Tests;
public class Probe
{
    [Fact]
    public void Count()
    {
        using var fx = new EngineFixture(new SceneRegistry().Add("Test", () => ArtPreviewScene.Build()));
        fx.Step(2);
        var all = World.FindAll<ShapeRenderer>();
        Console.WriteLine($"shapes {all.Count} static {all.Count(s => s.isStatic)} moving {all.Count(s => !s.isStatic)} texts {World.FindAll<TextMesh>().Count}");
        foreach (var c in CarTemplates.BuildAll()) Console.Write($"{c.name}:{c.GetComponentsInChildren<ShapeRenderer>(true).Length} ");
        Console.WriteLine();
        foreach (var p in PersonBuilder.BuildAll()) Console.Write($"{p.template.name}:{p.template.GetComponentsInChildren<ShapeRenderer>(true).Length} ");
        Console.WriteLine();
    }
}
