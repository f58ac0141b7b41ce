using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// Poses a person from its <see cref="Animator"/> and its own motion, so the renderer only draws
/// shapes. It turns these limbs, found by name at any depth below the object when it starts:
/// "Body" (torso, rises and falls), "Head" (pivot at the neck), "LeftArm" and "RightArm" (pivot at
/// the shoulder, hanging down), "LeftForearm" and "RightForearm" (optional, children of the arms,
/// pivot at the elbow), "LeftLeg" and "RightLeg" (pivot at the hip, hanging down). Each limb turns
/// about its own origin, so its shapes sit offset from it (an arm's below its shoulder); the
/// rotations found at start are the rest pose, and missing limbs are skipped. The state named
/// <see cref="thinkingState"/> brings a hand to the chin and tilts the head; in any other state the
/// person walks while it moves (speed measured from its change of position) and breathes when still.
/// </summary>
public sealed class HumanoidPose : Component
{
    public const string Body = "Body", Head = "Head", LeftArm = "LeftArm", RightArm = "RightArm",
        LeftForearm = "LeftForearm", RightForearm = "RightForearm", LeftLeg = "LeftLeg", RightLeg = "RightLeg";
    private static readonly string[] limbNames = { Body, Head, LeftArm, RightArm, LeftForearm, RightForearm, LeftLeg, RightLeg };
    private const int BodyIndex = 0, HeadIndex = 1, LeftArmIndex = 2, RightArmIndex = 3, LeftForearmIndex = 4,
        RightForearmIndex = 5, LeftLegIndex = 6, RightLegIndex = 7;

    public string thinkingState = "Thinking";
    /// <summary>Speed in metres per second at which the swing is full.</summary>
    public float walkSpeed = 1.2f;
    /// <summary>Metres covered by one full cycle (two steps).</summary>
    public float strideLength = 1.3f;
    public float legSwing = 30f;
    public float armSwing = 26f;
    public float breathsPerSecond = 0.3f;

    private Transform?[] limbs = Array.Empty<Transform?>();
    private Quaternion[] rest = Array.Empty<Quaternion>();
    /// <summary>The angles each limb was last given, and its transform's version just after.</summary>
    private (Vector3 angles, int version)[] posed = [];
    private Animator? animator;
    private Vector3 bodyRest, lastPosition;
    private bool measured;
    private float speed, walk, phase, breath;

    /// <summary>Smoothed ground speed in metres per second.</summary>
    public float currentSpeed => speed;

    protected internal override void Start()
    {
        limbs = new Transform?[limbNames.Length];
        rest = new Quaternion[limbNames.Length];
        posed = new (Vector3, int)[limbNames.Length];
        for (int i = 0; i < limbNames.Length; i++)
        {
            limbs[i] = FindBelow(transform, limbNames[i]);
            rest[i] = limbs[i]?.localRotation ?? Quaternion.Identity;
            posed[i] = (default, -1);
        }
        bodyRest = limbs[BodyIndex]?.localPosition ?? Vector3.Zero;
        animator = GetComponent<Animator>();
        lastPosition = transform.position;
        measured = true;
    }

    protected internal override void LateUpdate()
    {
        float dt = Time.deltaTime;
        if (dt <= 0f || !measured) return;
        var position = transform.position;
        float moved = MathUtil.Flat(position - lastPosition).Length() / dt;
        lastPosition = position;
        speed += (moved - speed) * (1f - MathF.Exp(-10f * dt));
        walk += (MathUtil.Clamp01(speed / walkSpeed) - walk) * (1f - MathF.Exp(-8f * dt));
        phase = (phase + speed * dt / strideLength * MathF.Tau) % MathF.Tau;
        breath = (breath + dt * breathsPerSecond * MathF.Tau) % MathF.Tau;

        float think = animator.IsAlive() ? animator!.GetStateWeight(thinkingState) : 0f;
        float w = walk * (1f - think), s = MathF.Sin(phase), b = MathF.Sin(breath);

        // Arms swing against the legs; the right hand rises to the chin, the left supports its elbow.
        float armIdle = b * 2f * (1f - w);
        Pose(LeftArmIndex, Blend(new(armSwing * s * w + armIdle, 0, -4), new(-25, 50, -10), think));
        Pose(RightArmIndex, Blend(new(-armSwing * s * w + armIdle, 0, 4), new(-50, -60, 15), think));
        Pose(LeftForearmIndex, Blend(new(-12 * w - 4, 0, 0), new(-90, 0, 0), think));
        Pose(RightForearmIndex, Blend(new(-12 * w - 4, 0, 0), new(-125, 0, 0), think));
        Pose(LeftLegIndex, new(-legSwing * s * w, 0, 0));
        Pose(RightLegIndex, new(legSwing * s * w, 0, 0));
        Pose(HeadIndex, Blend(new(b * 1.5f * (1f - w), 0, 0), new(-8, -10, 12), think));

        var body = limbs[BodyIndex];
        if (body != null) body.localPosition = bodyRest + new Vector3(0, 0.006f * b * (1f - w) + 0.03f * MathF.Abs(s) * w, 0);
    }

    private void Pose(int limb, Vector3 euler)
    {
        var t = limbs[limb];
        if (!t.IsAlive()) return;
        // A limb held at the same angles (a leg of someone standing) keeps the rotation it has.
        if (posed[limb].angles == euler && posed[limb].version == t!.version) return;
        t!.localRotation = rest[limb] * Rotation.Euler(euler);
        posed[limb] = (euler, t.version);
    }

    private static Vector3 Blend(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    private static Transform? FindBelow(Transform t, string name)
    {
        foreach (var c in t.children)
        {
            if (c.name == name) return c;
            var found = FindBelow(c, name);
            if (found != null) return found;
        }
        return null;
    }
}
