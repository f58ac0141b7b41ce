/*
 * Assembles the building under one root object by calling the part builders in turn, and returns a
 * ShowroomLayout with the pieces that later wiring needs. Parts such as the shell and the lighting
 * are built under the root without being recorded. ShowroomScene.Build calls this first, because
 * the player is placed at the layout's start point.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// Builds the showroom building of the floor plan into the scene being built: floors, mezzanine,
/// stairs and barrier, walls, entrance, furniture, lighting and forecourt. Holds layout only.
/// </summary>
public static class ShowroomBuilding
{
    public static ShowroomLayout Build()
    {
        var root = new GameObject("Showroom");
        var t = root.transform;
        var layout = new ShowroomLayout { root = root };

        layout.groundFloor = FloorBuilder.BuildGround(t);
        layout.firstFloor = FloorBuilder.BuildMezzanine(t);
        layout.stairs = StairsBuilder.BuildStairs(t);
        layout.barrier = StairsBuilder.BuildBarrier(t);
        layout.unlockTrigger = StairsBuilder.BuildUnlockSpot(t);
        ShellBuilder.Build(t);

        EntranceBuilder.BuildFrame(t);
        layout.doorLeft = EntranceBuilder.BuildPanel(t, "DoorLeft", -1f);
        layout.doorRight = EntranceBuilder.BuildPanel(t, "DoorRight", 1f);
        layout.Words_txt = EntranceBuilder.BuildSign(t);
        layout.entranceTrigger = EntranceBuilder.BuildEntranceTrigger(t);

        layout.hurdles.AddRange(FurnitureBuilder.BuildPillars(t));
        layout.hurdles.Add(FurnitureBuilder.BuildDesk(t));
        // BuildPlants is an iterator, so the plants come into being only as AddRange runs through
        // it. Ignoring its result would build none, and enumerating it twice would build two sets.
        layout.hurdles.AddRange(BuildPlants(t));
        layout.hurdles.AddRange(LoungeBuilder.Build(t));
        LightingBuilder.Build(t);

        ForecourtBuilder.BuildGround(t);
        layout.spawnPoints = ForecourtBuilder.BuildSpawnPoints(t);
        layout.returnPoint = ForecourtBuilder.BuildReturnPoint(t);
        layout.exitVolume = ForecourtBuilder.BuildExitVolume(t);
        layout.playerStart = SceneMarkers.Node("player_start", t, new Vector3(0, 0, -6f)).transform;

        layout.groundFloorSlots.AddRange(RampSlots.GroundFloor());
        layout.firstFloorSlots.AddRange(RampSlots.FirstFloor());
        return layout;
    }

    private static IEnumerable<GameObject> BuildPlants(Transform t)
    {
        // The corner plants stand 0.6 in from the walls' inner face, mirrored in x by the sign.
        float corner = FloorPlan.InnerFace - 0.6f, mezzanine = FloorPlan.MezzanineHeight;
        yield return FurnitureBuilder.Plant(t, "PlantSouthWest", new Vector3(-corner, 0, 0.8f));
        yield return FurnitureBuilder.Plant(t, "PlantSouthEast", new Vector3(corner, 0, 0.8f));
        // Measured from the desk, so this plant moves along when the desk does.
        yield return FurnitureBuilder.Plant(t, "PlantDesk", FurnitureBuilder.DeskPosition + new Vector3(2.3f, 0, 0.45f));
        yield return FurnitureBuilder.Plant(t, "PlantDoorWest", new Vector3(-3.9f, 0, -0.9f));
        yield return FurnitureBuilder.Plant(t, "PlantDoorEast", new Vector3(3.9f, 0, -0.9f));
        // OpenDepth is where the stairs meet the mezzanine edge; 0.8 beyond it, at mezzanine
        // height, the plant has the upper floor under it.
        yield return FurnitureBuilder.Plant(t, "PlantUpperWest", new Vector3(-corner, mezzanine, FloorPlan.OpenDepth + 0.8f), tall: true);
    }
}
