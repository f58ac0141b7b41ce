/*
 * Drives a capsule-shaped character controller through small scenes of boxes and checks where it
 * ends up. Every test opens an EngineFixture before it builds anything, lays a floor whose top is
 * at y = 0, places a walker, then moves it with Walk, which pairs one SimpleMove with one engine
 * step. The expected positions follow from the box sizes and the walker's 0.4 m radius, so a
 * change to Block or Walker shifts the numbers in the tests.
 */
using System.Numerics;

namespace Showroom.Platform.Tests;

public sealed class CharacterControllerTests
{
    private static GameObject Block(string name, Vector3 center, Vector3 size, float tiltX = 0f)
    {
        var go = new GameObject(name);
        go.transform.position = center;
        go.transform.rotation = Rotation.Euler(tiltX, 0, 0);
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    /// <summary>
    /// The centre sits at half the height, so the capsule's lowest point is the object's own
    /// position and position.Y reads as the height of the feet.
    /// </summary>
    private static CharacterController Walker(Vector3 feet)
    {
        var go = new GameObject("walker");
        go.transform.position = feet;
        var cc = go.AddComponent<CharacterController>();
        cc.radius = 0.4f; cc.height = 1.8f; cc.center = new(0, 0.9f, 0); cc.stepOffset = 0.3f;
        return cc;
    }

    /// <summary>Walks at <paramref name="speed"/> m/s along the velocity for the given seconds.</summary>
    private static void Walk(EngineFixture f, CharacterController cc, Vector3 velocity, float seconds)
    {
        // Sixty moves stand for one second, and the cast drops a fraction: 2.5 s gives 150 moves.
        for (int i = 0; i < (int)(seconds * 60); i++)
        {
            cc.SimpleMove(velocity);
            f.Step();
        }
    }

    [Fact]
    public void Falls_onto_the_floor_and_stands_there()
    {
        using var f = new EngineFixture();
        Block("floor", new(0, -0.5f, 0), new(20, 1, 20));
        var cc = Walker(new(0, 3, 0));
        // 0.3 s is 18 steps, too few to land: ordinary gravity covers about 0.44 m of the 3 m in
        // that time.
        Walk(f, cc, Vector3.Zero, 0.3f);
        Assert.False(cc.isGrounded);
        Walk(f, cc, Vector3.Zero, 1.5f);
        Assert.True(cc.isGrounded);
        Assert.Equal(0f, cc.transform.position.Y, 1);
        Assert.InRange(cc.transform.position.Y, 0f, 0.05f);
    }

    [Fact]
    public void A_wall_stops_it_and_it_slides_along_the_wall()
    {
        using var f = new EngineFixture();
        Block("floor", new(0, -0.5f, 0), new(20, 1, 20));
        Block("wall", new(0, 1.5f, 3.25f), new(20, 3, 0.5f));
        var cc = Walker(Vector3.Zero);
        Walk(f, cc, new(0, 0, 4), 2f);
        var p = cc.transform.position;
        // The wall's near face is at 3.25 - 0.25 = 3, so the centre must stop one radius short, at
        // 2.6. Unhindered it would have gone 8 m.
        Assert.InRange(p.Z, 3f - 0.4f - 0.05f, 3f - 0.4f + 0.001f);
        Assert.Equal(0f, p.X, 2);

        // Walking diagonally into the wall must lose the Z part and keep the X part, about 3 m in
        // one second.
        Walk(f, cc, new(3, 0, 3), 1f);
        p = cc.transform.position;
        Assert.InRange(p.X, 2.5f, 3.5f);
        Assert.True(p.Z < 3f - 0.4f + 0.001f);
        Assert.True(cc.isGrounded);
        Assert.InRange(p.Y, 0f, 0.05f);
    }

    // The ramps' tops meet the floor at z = 1.96 (20 degrees) and z = 4.31 (60 degrees).
    public static TheoryData<string, Func<GameObject>, float, float> Obstacles => new()
    {
        { "a 0.25 m step is climbed", () => Block("step", new(0, 0.125f, 4), new(4, 0.25f, 4)), 0.25f, float.PositiveInfinity },
        { "a 0.5 m ledge is not", () => Block("ledge", new(0, 0.25f, 4), new(4, 0.5f, 4)), 0f, 2f - 0.4f + 0.02f },
        { "a 20 degree slope is walked up", () => Block("ramp", new(0, 1, 5), new(4, 0.2f, 8), tiltX: -20f), 0.9f, float.PositiveInfinity },
        { "a 60 degree slope is a wall", () => Block("cliff", new(0, 1, 5), new(4, 0.2f, 8), tiltX: -60f), 0f, 4.31f },
    };

    /// <summary>
    /// The step and the ledge both start at z = 2, and their tops of 0.25 m and 0.5 m lie on either
    /// side of the 0.3 m stepOffset. Unhindered, 2.5 s at 2 m/s ends at z = 5, where the 20 degree
    /// ramp is about 1.1 m high.
    /// </summary>
    [Theory]
    [MemberData(nameof(Obstacles))]
    public void Steps_up_to_the_step_height_and_slopes_up_to_the_limit(string what, Func<GameObject> build, float rise, float stopsBefore)
    {
        using var f = new EngineFixture();
        Block("floor", new(0, -0.5f, 0), new(20, 1, 40));
        build();
        var cc = Walker(Vector3.Zero);
        Walk(f, cc, new(0, 0, 2), 2.5f);
        var p = cc.transform.position;
        // On the ramp any height above 0.65 m passes, since the second half accepts whatever
        // exceeds the rise of 0.9.
        Assert.True(MathF.Abs(p.Y - rise) < 0.25f || (rise > 0.5f && p.Y > rise), $"{what}: y = {p.Y}");
        if (float.IsFinite(stopsBefore)) Assert.InRange(p.Z, stopsBefore - 0.4f, stopsBefore);
        else Assert.True(p.Z > 3.5f, $"{what}: z = {p.Z}");
    }

    [Fact]
    public void Climbs_a_flight_of_stairs_to_the_upper_floor()
    {
        using var f = new EngineFixture();
        Block("floor", new(0, -0.5f, 0), new(20, 1, 40));
        // Step i rests on the floor with its top at 0.25 * (i + 1), so each rise stays under the
        // stepOffset.
        for (int i = 0; i < 8; i++) Block($"step{i}", new(0, 0.125f + i * 0.125f, 2.15f + i * 0.3f), new(2, 0.25f * (i + 1), 0.3f));
        Block("landing", new(0, 0.5f, 7.3f), new(4, 2f, 5f));
        var cc = Walker(Vector3.Zero);
        Walk(f, cc, new(0, 0, 2.5f), 4f);
        var p = cc.transform.position;
        Assert.True(p.Z > 5.5f, $"z = {p.Z}");
        // The landing's top is at 0.5 + 1 = 1.5.
        Assert.InRange(p.Y, 1.45f, 1.56f);
        Assert.True(cc.isGrounded);
    }

    [Fact]
    public void Triggers_do_not_stop_it_and_its_own_children_are_not_in_the_way()
    {
        using var f = new EngineFixture();
        Block("floor", new(0, -0.5f, 0), new(20, 1, 20));
        Block("volume", new(0, 1, 3), new(4, 2, 1)).GetComponent<BoxCollider>()!.isTrigger = true;
        var cc = Walker(Vector3.Zero);
        // The held box hangs in front of the walker as its child, so a sweep that counted it would
        // be blocked at once.
        var held = new GameObject("held", cc.transform);
        held.transform.localPosition = new(0, 1, 0.6f);
        held.AddComponent<BoxCollider>();
        held.AddComponent<Rigidbody>();
        Walk(f, cc, new(0, 0, 3), 2f);
        Assert.True(cc.transform.position.Z > 5.5f);
    }
}
