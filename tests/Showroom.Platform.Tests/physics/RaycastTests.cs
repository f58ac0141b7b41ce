/*
 * Checks which collider a ray reports, at what distance, and how layers, triggers and moved
 * objects affect the answer. Solid builds one collider object for a scene; the table of cases
 * holds scene builders which the theory runs after its EngineFixture exists, then casts one fixed
 * ray down from y = 5. The remaining tests cast along +Z or check the layer name table directly.
 * Colliders without a set size are expected to be unit boxes, which the distances depend on.
 */
using System.Numerics;

namespace Showroom.Platform.Tests;

public sealed class RaycastTests
{
    /// <summary>
    /// The setup callback runs after isTrigger is set, so it could override the trigger argument.
    /// Callers set layer and rotation on the returned object.
    /// </summary>
    private static GameObject Solid<T>(string name, Vector3 at, Action<T>? setup = null, bool trigger = false) where T : Collider, new()
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var c = go.AddComponent<T>();
        c.isTrigger = trigger;
        setup?.Invoke(c);
        return go;
    }

    private static void Floor() => Solid<BoxCollider>("floor", new(0, -0.5f, 0), b => b.size = new(40, 1, 40));

    /// <summary>
    /// The float is the distance from y = 5 to the expected surface. The crate's top is at 1 + 1 =
    /// 2, giving 3. The log lies along X from -0.8 to 2.2, so the ray at x = 0 meets its straight
    /// side at y = 1.5, giving 3.5. The diamond's upper edge is half a diagonal, 0.707, above its
    /// centre, giving about 3.293. The far box's top at y = -59.5 is 64.5 away, beyond the 50
    /// allowed.
    /// </summary>
    public static TheoryData<string, Action, string?, float> Cases => new()
    {
        { "floor straight below", Floor, "floor", 5f },
        { "from inside a solid box the ray leaves it and hits the floor", () => { Floor(); Solid<BoxCollider>("ramp", new(0, 5, 0), b => b.size = new(4, 1, 4)); }, "floor", 5f },
        { "a trigger volume on the way is passed", () => { Floor(); Solid<BoxCollider>("volume", new(0, 2, 0), b => b.size = new(2, 2, 2), trigger: true); }, "floor", 5f },
        { "the Ignore Raycast layer is passed", () => { Floor(); Solid<BoxCollider>("glass", new(0, 2, 0)).layer = LayerMask.NameToLayer("Ignore Raycast"); }, "floor", 5f },
        { "a box on the way is hit on its top", () => { Floor(); Solid<BoxCollider>("crate", new(0, 1, 0), b => b.size = new(2, 2, 2)); }, "crate", 3f },
        { "a sphere is hit at its top", () => { Floor(); Solid<SphereCollider>("ball", new(0.0f, 1, 0), s => s.radius = 0.5f); }, "ball", 3.5f },
        { "a lying capsule is hit on its side", () => { Floor(); Solid<CapsuleCollider>("log", new(0.7f, 1, 0), c => { c.radius = 0.5f; c.height = 3f; }).transform.rotation = Rotation.Euler(0, 0, 90); }, "log", 3.5f },
        { "a standing capsule is hit on its end cap", () => { Floor(); Solid<CapsuleCollider>("post", new(0, 1, 0), c => { c.radius = 0.5f; c.height = 2f; }); }, "post", 3f },
        { "a box turned 45 degrees is hit on its edge", () => { Floor(); Solid<BoxCollider>("diamond", new(0, 1, 0)).transform.rotation = Rotation.Euler(0, 0, 45); }, "diamond", 5f - 1f - MathF.Sqrt(0.5f) },
        { "nothing within the maximum length", () => Solid<BoxCollider>("far", new(0, -60, 0)), null, 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_downward_ray_hits_the_nearest_solid_it_does_not_start_in(string scene, Action build, string? expected, float distance)
    {
        using var f = new EngineFixture();
        build();
        bool hit = Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var h, 50f);
        Assert.True(hit == (expected != null), scene);
        // A miss must also leave the hit's collider null; the distance column is unused in that
        // case.
        if (expected == null) { Assert.Null(h.collider); return; }
        Assert.Equal(expected, h.collider!.name);
        Assert.Equal(h.collider.transform, h.transform);
        Assert.Equal(distance, h.distance, 3);
        Assert.Equal(5f - distance, h.point.Y, 3);
    }

    [Fact]
    public void Masks_and_the_trigger_setting_choose_what_counts()
    {
        using var f = new EngineFixture();
        Solid<BoxCollider>("ground", new(0, 0, 10)).layer = LayerMask.NameToLayer("GroundFloor");
        Solid<BoxCollider>("upper", new(0, 0, 5)).layer = LayerMask.NameToLayer("1stFloor");
        Solid<BoxCollider>("volume", new(0, 0, 3), trigger: true);
        // The direction has length 2, yet the expected distance is 4.5 and not 2.25: distances are
        // in world units, not multiples of the direction.
        var ray = new Ray(Vector3.Zero, new Vector3(0, 0, 2));

        Physics.Raycast(ray, out var any);
        Physics.Raycast(ray, out var groundOnly, 100f, LayerMask.GetMask("GroundFloor"));
        // Switched on after the first two casts, because the trigger's face at z = 2.5 is nearer
        // than both solids and would otherwise win the first one.
        Physics.queriesHitTriggers = true;
        Physics.Raycast(ray, out var withTriggers);

        // The unit box at z = 5 has its near face at 4.5, and the normal points back towards the
        // ray's start.
        Assert.Equal(("upper", 4.5f, -Vector3.UnitZ), (any.collider!.name, any.distance, any.normal));
        Assert.Equal("ground", groundOnly.collider!.name);
        Assert.Equal("volume", withTriggers.collider!.name);
        Assert.False(Physics.Raycast(ray, out _, 100f, LayerMask.GetMask("Ignore Raycast", "no such layer")));
    }

    [Fact]
    public void A_moved_collider_is_found_where_it_now_stands()
    {
        using var f = new EngineFixture();
        var crate = Solid<BoxCollider>("crate", new(0, 0, 5));
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
        crate.transform.position = new(0, 0, 20);
        // The step lets the query see the new place: the near face is now at 19.5, past the 10 m
        // limit.
        f.Step(1, 0.02f);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
        crate.transform.position = new(0, 0, 5);
        // SyncTransforms brings the move to the queries without a step. The deactivation further
        // down needs neither.
        Physics.SyncTransforms();
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
        crate.SetActive(false);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
    }

    [Fact]
    public void Layer_names_map_to_fixed_indices()
    {
        // An unknown name gives -1, so a caller must check for it before using the result as a
        // layer or a shift count.
        Assert.Equal(new[] { 0, 2, 8, 9, -1 }, new[] { "Default", "Ignore Raycast", "GroundFloor", "1stFloor", "Nope" }.Select(LayerMask.NameToLayer));
        Assert.Equal((1 << 8) | (1 << 9), LayerMask.GetMask("GroundFloor", "1stFloor"));
        Assert.Equal("1stFloor", LayerMask.LayerToName(9));
    }
}
