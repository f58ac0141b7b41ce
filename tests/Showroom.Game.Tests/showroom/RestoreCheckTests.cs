/*
 * Puts a hand-made save file in place before the scene loads, then checks which ramps are built,
 * what is logged and what a later save writes back. A record's index is its ramp id, so a skipped
 * record must keep its place or the ids after it would shift.
 */
using System.Numerics;
using Showroom.Game.Tests.State;
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>Records read back from the save file are rebuilt only where a player could have set them down, and keep their slots.</summary>
public class RestoreCheckTests
{
    private static Vector3 Slot(int i) => RampSlots.GroundFloor().ElementAt(i).position;

    private static PropsData At(Vector3 p, bool car = false) => new() { PosX = p.X, PosY = p.Y, PosZ = p.Z, HasCar = car, carindex = 0 };

    [Fact]
    public void Records_off_the_floors_not_finite_or_on_top_of_another_are_not_built_and_keep_their_slots()
    {
        // By index: 0 and 6 are good, 1 and 2 are not finite, 3 lies far outside, 4 is six units
        // below a good slot, and 5 stands half a unit from record 0 on both axes and overlaps it.
        // That gives two ramps and five errors.
        var records = new[]
        {
            At(Slot(0), car: true),
            At(new Vector3(float.NaN, 0, 3)),
            At(new Vector3(Slot(1).X, float.PositiveInfinity, Slot(1).Z)),
            At(new Vector3(500f, 0, 500f)),
            At(Slot(1) - new Vector3(0, 6f, 0)),
            At(Slot(0) + new Vector3(0.5f, 0, 0.5f), car: true),
            At(Slot(2)),
        };
        byte[] file = ReferenceFormatter.Serialize(new GameData { m_PropsData = records });
        using var s = new ShowroomFixture(startingCash: 1_000, beforeLoad: () =>
        {
            // The fixture variable is not assigned yet while this callback runs, so the folder
            // comes from DataDirectory.Current.
            File.WriteAllBytes(Path.Combine(DataDirectory.Current, SaveLoadData.fileName), file);
            Prefs.SetInt(PrefKeys.firstrun, 1);
        });
        s.ErrorsExpected = true;

        var built = s.Manager.ramps.Select(r => r.GetComponent<RampInfo>()!).ToList();
        Assert.Equal([0, 6], built.Select(r => r.rampID));
        Assert.True(built[0].hasCar);
        Assert.Equal(5, s.Engine.Log.ErrorCount);
        Assert.All(s.Engine.Log.Errors, e => Assert.StartsWith("Ramp record ", e));
        // Counts the records in the file and not the two ramps built, so a new ramp cannot take a
        // skipped record's id.
        Assert.Equal(7, s.Manager.rampIdGenerator);

        // The next ramp gets the next id, and the skipped records stay in the file as they were.
        Assert.Equal(7, s.PlaceRamp(Slot(3)).rampID);
        // Two waits are needed: game time for the new ramp's record to be made, then WaitIdle for
        // the file writer to finish.
        s.StepSeconds(1.2f);
        s.Engine.Files.WaitIdle(TimeSpan.FromSeconds(10));
        var saved = (GameData)ReferenceFormatter.Deserialize(File.ReadAllBytes(Path.Combine(s.DataPath, SaveLoadData.fileName)));
        // The part before the first separator is dropped, leaving one part per record; 1..8 takes
        // the seven old ones and leaves out the new eighth.
        Assert.Equal(SaveGraphs.Describe(new GameData { m_PropsData = records }).Split(" | ")[1..], SaveGraphs.Describe(saved).Split(" | ")[1..8]);
        Assert.Equal(8, saved.m_PropsData!.Length);
    }
}
