using System.Numerics;
using Showroom.Game;
using Showroom.Platform;

namespace Showroom.Samples;

/// <summary>
/// "Art Preview": the showroom building with every car on a turntable in the ramp places and
/// people standing about, seen from the door; the other views are registered under
/// "Art Preview " followed by the view's name.
/// </summary>
public static class ArtPreviewScene
{
    public const string Name = "Art Preview";

    public static void Build() => Build(PreviewView.All[0]);

    /// <summary>Adds the preview and each of its views to a scene registry.</summary>
    public static SceneRegistry AddArtPreview(this SceneRegistry registry)
    {
        foreach (var view in PreviewView.All)
            registry.Add(view.name.Length == 0 ? Name : Name + " " + view.name, () => Build(view));
        return registry;
    }

    public static void Build(PreviewView view)
    {
        var layout = ShowroomBuilding.Build();
        layout.Words_txt.text = "Open";
        layout.Words_txt.color = RampVisual.OfferGreen;
        PlaceCars(layout);
        ArtPreviewPeople.Place();

        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.position = view.eye;
        camera.transform.LookAt(view.lookAt);
        camera.AddComponent<Camera>();
    }

    private static void PlaceCars(ShowroomLayout layout)
    {
        var cars = CarTemplates.BuildAll();
        var open = CarCatalogue.OpenCount;
        // The far corners of the ground floor stay empty; the locked group fills the upper floor.
        var ground = layout.groundFloorSlots.Where(s => !(MathF.Abs(s.position.X) > 10f && s.position.Z > 10f)).ToList();
        for (int i = 0; i < open && i < ground.Count; i++) Display(ground[i], cars[i], i);
        for (int i = open; i < cars.Length && i - open < layout.firstFloorSlots.Count; i++) Display(layout.firstFloorSlots[i - open], cars[i], i);
    }

    private static void Display(RampSlot slot, GameObject template, int index)
    {
        var ramp = new GameObject("Ramp" + index);
        ramp.layer = slot.layer;
        ramp.transform.SetPositionAndRotation(slot.position, Rotation.Euler(0, slot.yaw, 0));
        var visual = RampVisual.Build(ramp.transform);
        var price = template.GetComponent<CarInfo>()!.retailPrice;
        visual.priceText.text = "$" + price;
        visual.offerText.text = "$" + (price * 13 / 10);
        // Facing the board, turned a little so a three-quarter view shows.
        float turn = 180f + (index % 2 == 0 ? 32f : -32f);
        World.Instantiate(template, visual.carPlace).transform.localRotation = Rotation.Euler(0, turn, 0);
    }
}
