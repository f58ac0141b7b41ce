/*
 * Assembles a person as a tree of empty joints with shapes hung from them, so that rotating a
 * joint swings everything below it. Build makes the root with its animator and pose, then body,
 * head, arms and legs, and last an emoji holder. Joint creates the pivots and Shape the visible
 * pieces, both in the parent's local space. The state, parameter and object names set here are
 * used as strings by the presentation scene and its script, so they must change together.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Samples;

/// <summary>
/// A person for the demo, built the way the pose expects: body, head with hair, arms with
/// forearms and hands, legs, each limb pivoting at its joint with its shapes hung from it.
/// </summary>
internal static class DemoPerson
{
    private static readonly Color Skin = new(224, 176, 140);
    private static readonly Color Shoe = new(30, 28, 28);
    private static readonly Color Eye = new(40, 30, 30);

    public static GameObject Build(string name, Vector3 at, float facing, Color clothes, Color trousers, Color hair, Color? gold)
    {
        var root = new GameObject(name);
        // The root stays inactive while the tree is built and is switched on at the end, so the
        // person goes live complete.
        root.SetActive(false);
        root.transform.SetPositionAndRotation(at, Rotation.Euler(0, facing, 0));
        var animator = root.AddComponent<Animator>();
        animator.states.AddRange([new("Walk", 1f), new("Idle", 2f), new("Thinking", 2f), new("Walkback", 1f)]);
        // Setting "nowreturn" leads from any state to Walkback, and clearing it leads from there
        // back to Walk. PresentationDemoScript drives this flag.
        animator.transitions.AddRange([
            new(AnimatorTransition.AnyState, "nowreturn", true, "Walkback", 0.25f),
            new("Walkback", "nowreturn", false, "Walk", 0.25f),
        ]);
        root.AddComponent<HumanoidPose>();

        var body = Joint(HumanoidPose.Body, root, new Vector3(0, 0.95f, 0));
        Shape(body, Platform.Shape.Capsule, new Vector3(0, 0.28f, 0), new Vector3(0.4f, 0.72f, 0.4f), clothes);
        // A gold colour adds the chest pieces here and the band on the left forearm below; null
        // leaves out both.
        if (gold is { } g)
        {
            Shape(body, Platform.Shape.Box, new Vector3(0, 0.36f, 0.19f), new Vector3(0.06f, 0.26f, 0.02f), g).gloss = 0.9f;
            Shape(body, Platform.Shape.Box, new Vector3(0, 0.52f, 0.17f), new Vector3(0.14f, 0.06f, 0.04f), Color.White);
        }

        var head = Joint(HumanoidPose.Head, body, new Vector3(0, 0.6f, 0));
        Shape(head, Platform.Shape.Sphere, new Vector3(0, 0.16f, 0), new Vector3(0.27f, 0.27f, 0.27f), Skin);
        foreach (var side in new[] { -1f, 1f })
            Shape(head, Platform.Shape.Sphere, new Vector3(side * 0.05f, 0.18f, 0.12f), new Vector3(0.035f, 0.035f, 0.035f), Eye);
        var cap = Shape(head, Platform.Shape.Sphere, new Vector3(0, 0.21f, -0.015f), new Vector3(0.29f, 0.29f, 0.29f), hair);
        // Flattens the hair sphere to 0.72 of its height, so it covers the crown and leaves the
        // lower face free.
        cap.transform.localScale = new Vector3(1f, 0.72f, 1f);

        foreach (var (side, label) in new[] { (-1f, "Left"), (1f, "Right") })
        {
            // The shape hangs below its pivot, so the arm swings from the shoulder. The forearm's
            // pivot lies 0.3 further down, at the elbow, and moves with the arm.
            var arm = Joint(label + "Arm", body, new Vector3(side * 0.25f, 0.5f, 0));
            Shape(arm, Platform.Shape.Capsule, new Vector3(0, -0.15f, 0), new Vector3(0.11f, 0.34f, 0.11f), clothes);
            var forearm = Joint(label + "Forearm", arm, new Vector3(0, -0.3f, 0));
            Shape(forearm, Platform.Shape.Capsule, new Vector3(0, -0.13f, 0), new Vector3(0.1f, 0.3f, 0.1f), clothes);
            Shape(forearm, Platform.Shape.Sphere, new Vector3(0, -0.3f, 0), new Vector3(0.1f, 0.1f, 0.1f), Skin);
            if (gold is { } watch && side < 0)
                Shape(forearm, Platform.Shape.Cylinder, new Vector3(0, -0.23f, 0), new Vector3(0.11f, 0.04f, 0.11f), watch).gloss = 0.9f;

            // Legs hang from the root, not the body, so moving the body joint leaves them in
            // place. The hip is at 0.92 and the shoe's underside 0.92 below it (0.88 + 0.04),
            // which puts the sole at y = 0.
            var leg = Joint(label + "Leg", root, new Vector3(side * 0.1f, 0.92f, 0));
            Shape(leg, Platform.Shape.Capsule, new Vector3(0, -0.44f, 0), new Vector3(0.15f, 0.9f, 0.15f), trousers);
            Shape(leg, Platform.Shape.Box, new Vector3(0, -0.88f, 0.05f), new Vector3(0.12f, 0.08f, 0.24f), Shoe);
        }

        // Hung from the root above the head, so head movement does not carry it along.
        // PresentationDemoScene finds it by this name and applies a particle preset to it.
        var emoji = Joint("Emoji", root, new Vector3(0, 2.15f, 0));
        emoji.AddComponent<ParticleSystem>();
        root.SetActive(true);
        return root;
    }

    private static GameObject Joint(string name, GameObject parent, Vector3 local)
    {
        var go = new GameObject(name, parent.transform);
        go.transform.localPosition = local;
        return go;
    }

    public static ShapeRenderer Shape(GameObject parent, Shape shape, Vector3 local, Vector3 size, Color color)
    {
        var go = new GameObject(shape.ToString(), parent.transform);
        go.transform.localPosition = local;
        var r = go.AddComponent<ShapeRenderer>();
        r.shape = shape; r.size = size; r.color = color;
        return r;
    }
}
