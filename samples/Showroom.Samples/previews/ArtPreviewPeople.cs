/*
 * Fills the art preview with standing people: Place builds the person templates once, then puts a
 * copy with a HumanoidPose at each entry of Spots.
 */
using System.Numerics;
using Showroom.Game;
using Showroom.Platform;

namespace Showroom.Samples;

/// <summary>People standing about the art preview: at the boards, at the desk, in the lounge and outside.</summary>
public static class ArtPreviewPeople
{
    private static readonly (Vector3 at, float yaw)[] Spots =
    {
        (new(8.2f, 0, 3.6f), -20f),
        (new(-6.2f, 0, 3.8f), 15f),
        (new(-0.5f, 0, 9.4f), 180f),
        (new(-3.6f, 0, 5.8f), 150f),
        (new(-2.5f, 0, 5.0f), 200f),
        (new(3.2f, 0, 5.6f), 215f),
        (new(1.4f, 0, 11.6f), 0f),
        (new(-12.6f, 0, 31.2f), 30f),
        (new(-3.1f, 0, 31.4f), -150f),
        (new(-9.5f, 0, -5f), 20f),
        (new(15.2f, 0, 11.8f), -10f),
        (new(-4.2f, FloorPlan.MezzanineHeight, 31.8f), 10f),
    };

    public static void Place()
    {
        var people = PersonBuilder.BuildAll();
        for (int i = 0; i < Spots.Length; i++)
        {
            var (at, yaw) = Spots[i];
            // The remainder starts the templates over when there are more spots than templates:
            // with five, spot 7 gets template 2. At least one template is needed.
            var person = World.Instantiate(people[i % people.Length].template, at, Rotation.Euler(0, yaw, 0));
            person.AddComponent<HumanoidPose>();
        }
    }
}
