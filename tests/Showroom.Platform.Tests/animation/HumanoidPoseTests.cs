/*
 * Checks how HumanoidPose turns the limbs of a person built from bare, named objects, without any
 * model. Person builds the tree, the tests step an EngineFixture, and Limb and Angle read the
 * resulting local rotations back by name. The pose is driven from outside in two ways, by moving
 * the root and by changing the Animator's state.
 */
using System.Numerics;

namespace Showroom.Platform.Tests;

public class HumanoidPoseTests
{
    private static GameObject Person()
    {
        var root = new GameObject("person");
        // The root stays inactive until its limbs and animator states exist, because activation is
        // what runs the components' Awake.
        root.SetActive(false);
        var animator = root.AddComponent<Animator>();
        animator.states.AddRange([new("Walk"), new("Thinking")]);
        root.AddComponent<HumanoidPose>();
        var body = new GameObject(HumanoidPose.Body, root.transform);
        new GameObject(HumanoidPose.Head, body.transform);
        foreach (var side in new[] { "Left", "Right" })
        {
            var arm = new GameObject(side + "Arm", body.transform);
            new GameObject(side + "Forearm", arm.transform);
            new GameObject(side + "Leg", root.transform);
        }
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// Measures the turn away from the rest pose without a sign, so a forward and a backward swing
    /// of 30 degrees give the same value.
    /// </summary>
    private static float Angle(GameObject root, string limb) => Rotation.Angle(Quaternion.Identity, Limb(root, limb).localRotation);

    private static Transform Limb(GameObject root, string name) => Below(root.transform, name) ?? throw new InvalidOperationException(name);

    /// <summary>
    /// Searches depth first and returns the first match, or null once the whole subtree has been
    /// tried.
    /// </summary>
    private static Transform? Below(Transform t, string name)
    {
        foreach (var c in t.Children)
            if ((c.name == name ? c : Below(c, name)) is { } found) return found;
        return null;
    }

    [Fact]
    public void Legs_swing_while_moving_settle_when_still_and_thinking_raises_the_hand()
    {
        using var f = new EngineFixture();
        var p = Person();
        f.Step();
        float widest = 0f;
        for (int i = 0; i < 90; i++)
        {
            p.transform.position += new Vector3(0, 0, 1.2f * EngineFixture.Delta);
            f.Step();
            widest = MathF.Max(widest, Angle(p, "LeftLeg"));
            float left = Limb(p, "LeftLeg").localEulerAngles.X, right = Limb(p, "RightLeg").localEulerAngles.X;
            // DeltaAngle brings each angle into a signed range first: 30 and 330 become 30 and
            // -30, which add up to 0.
            Assert.True(MathF.Abs(MathUtil.DeltaAngle(0, left) + MathUtil.DeltaAngle(0, right)) < 0.5f, "legs move against each other");
        }
        Assert.InRange(widest, 20f, 40f);

        f.StepSeconds(1.5f);
        Assert.True(Angle(p, "LeftLeg") < 3f);
        Assert.True(Angle(p, "RightForearm") < 10f);

        p.GetComponent<Animator>()!.CrossFade("Thinking", 0.25f);
        f.StepSeconds(1f);
        Assert.True(Angle(p, "RightForearm") > 100f);
        Assert.True(Angle(p, "Head") > 5f);
    }

    [Fact]
    public void A_limb_turned_from_outside_is_posed_again_while_its_angles_hold()
    {
        using var f = new EngineFixture();
        var p = Person();
        f.Step(3);
        Assert.True(Angle(p, "LeftLeg") < 0.01f, "a person that never moved stands with straight legs");
        // The pose still wants straight legs here, so an implementation that writes rotations only
        // when its own angles change would leave the leg at 40 degrees.
        Limb(p, "LeftLeg").localRotation = Rotation.Euler(40, 0, 0);
        f.Step();
        Assert.True(Angle(p, "LeftLeg") < 0.01f);
    }
}
