/*
 * Turns each entry of PeopleLooks.Looks into a template figure made of simple shapes. BuildAll
 * calls Build for each look; Build makes the root, legs and torso, then hands the body pivot to
 * BuildArms and BuildHead. Proportions follow from h (the height), k (the height against 1.75 m)
 * and w (k times the build). Shapes are drawn by a ShapeBrush on their limb's pivot, so offsets
 * count from the joint, not from the floor.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// Builds a person from a look: a capsule torso ("Body", pivot at the hips) carrying the head and
/// arms, and two legs; every limb hangs from its pivot under the names the pose animation turns.
/// Forward is +Z, the feet stand on y = 0. Visual only: no collider, no behaviour.
/// </summary>
public static class PersonBuilder
{
    /// <summary>
    /// Result i belongs to PeopleLooks.Looks[i]: the array keeps the order of the looks.
    /// </summary>
    public static PersonVisual[] BuildAll()
    {
        var all = new PersonVisual[PeopleLooks.Looks.Length];
        for (int i = 0; i < all.Length; i++) all[i] = new PersonVisual(Build(PeopleLooks.Looks[i]), PeopleLooks.Looks[i].isRich, PeopleLooks.Looks[i]);
        return all;
    }

    public static GameObject Build(PersonLook look)
    {
        // A height of 1.75 gives k = 1; a height of 2.1 with build 1.1 gives k = 1.2 and w = 1.32.
        float h = look.height, k = h / 1.75f, w = k * look.build;
        var root = GameObject.CreateTemplate("Person_" + look.name);
        float hip = 0.49f * h;

        foreach (var (name, side) in new[] { (HumanoidPose.LeftLeg, -1f), (HumanoidPose.RightLeg, 1f) })
        {
            var leg = Pivot(root.transform, name, new Vector3(side * 0.09f * w, hip, 0));
            var brush = new ShapeBrush(leg, isStatic: false);
            // The leg runs from 0.02 above the hip to 0.04 above the floor; the shoe, 0.07 high
            // and centred at 0.035, covers that gap and puts its sole on y = 0.
            brush.Capsule("Trousers", new Vector3(0, -(hip - 0.02f) / 2f + 0.02f, 0), 0.135f * w, hip - 0.02f, look.trousers);
            brush.Box("Shoe", new Vector3(0, -hip + 0.035f, 0.04f * k), new Vector3(0.115f * w, 0.07f, 0.26f * k), look.shoes, 0.4f);
        }

        var body = Pivot(root.transform, HumanoidPose.Body, new Vector3(0, hip, 0));
        float torso = 0.34f * w, torsoHeight = 0.4f * h;
        // Spans -0.033h to 0.367h about the hips. The head's pivot sits at that same 0.367h, so
        // change both together.
        new ShapeBrush(body, false).Capsule("Torso", new Vector3(0, 0.167f * h, 0), torso, torsoHeight, look.top, 0.15f);
        if (look.accent == PersonAccent.GoldTie)
            new ShapeBrush(body, false).Box("Tie", new Vector3(0, 0.22f * h, torso / 2f + 0.004f), new Vector3(0.07f * k, 0.12f * h, 0.03f), PeopleLooks.Gold, 0.8f);

        BuildArms(body, look, h, k, w, torso);
        BuildHead(body, look, h);
        return root;
    }

    private static void BuildArms(Transform body, PersonLook look, float h, float k, float w, float torso)
    {
        // Arms take half of the build's effect: a build of 1.2 thickens them by 1.1.
        float armDiameter = 0.085f * k * (0.5f + 0.5f * look.build), length = 0.34f * h;
        foreach (var (name, side) in new[] { (HumanoidPose.LeftArm, -1f), (HumanoidPose.RightArm, 1f) })
        {
            // The pivot lies 0.3 of an arm's diameter outside the torso, so the sleeve sinks 0.2
            // of it into the side and leaves no gap.
            var arm = Pivot(body, name, new Vector3(side * (torso / 2f + 0.3f * armDiameter), 0.31f * h, 0));
            var brush = new ShapeBrush(arm, isStatic: false);
            brush.Capsule("Sleeve", new Vector3(0, -length / 2f + armDiameter / 2f, 0), armDiameter, length, look.top, 0.15f);
            brush.Sphere("Hand", new Vector3(0, -length + 0.01f, 0), 0.055f * h, look.skin);
            if (side < 0 && look.accent == PersonAccent.GoldWatch)
                brush.Box("Watch", new Vector3(0, -length + 0.09f * k, 0), new Vector3(armDiameter + 0.02f, 0.04f, armDiameter + 0.02f), PeopleLooks.Gold, 0.9f);
        }
    }

    private static void BuildHead(Transform body, PersonLook look, float h)
    {
        var head = Pivot(body, HumanoidPose.Head, new Vector3(0, 0.367f * h, 0));
        var brush = new ShapeBrush(head, isStatic: false);
        float d = 0.13f * h, centre = 0.075f * h;
        brush.Sphere("Face", new Vector3(0, centre, 0), d, look.skin, 0.1f);
        // Hair is set back so the face shows: short hair reaches 0.405d forward, the face 0.5d. A
        // style without a case adds no shape.
        switch (look.hair)
        {
            case HairStyle.Short:
                brush.Sphere("Hair", new Vector3(0, centre + 0.1f * d, -0.12f * d), 1.05f * d, look.hairColour, 0.2f);
                break;
            case HairStyle.Long:
                brush.Capsule("Hair", new Vector3(0, centre - 0.12f * d, -0.14f * d), 1.04f * d, 1.55f * d, look.hairColour, 0.2f);
                break;
            case HairStyle.Hat:
                brush.Cylinder("Hat", new Vector3(0, centre + 0.42f * d, 0), 0.98f * d, 0.42f * d, look.hairColour, 0.3f);
                // Wider than the hat (1.03d against 0.98d), or the band would be hidden inside it.
                brush.Cylinder("HatBand", new Vector3(0, centre + 0.26f * d, 0), 1.03f * d, 0.11f * d, PeopleLooks.Gold, 0.8f);
                break;
        }
    }

    private static Transform Pivot(Transform parent, string name, Vector3 position)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = position;
        return go.transform;
    }
}
