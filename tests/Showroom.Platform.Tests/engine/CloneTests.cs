using System.Numerics;

namespace Showroom.Platform.Tests;

public class CloneTests
{
    public sealed class Holder : Component
    {
        public GameObject? inside, outside;
        public Holder? sibling;
        public Transform? place;
        public List<GameObject> list = new();
        public int[] numbers = { 1, 2 };
        public int price;
        public bool awoke;
        protected override void Awake() => awoke = true;
    }

    [Fact]
    public void Instantiate_copies_fields_and_remaps_references_inside_the_tree()
    {
        using var f = new EngineFixture();
        var outsider = new GameObject("outsider");
        var template = GameObject.CreateTemplate("T");
        var child = new GameObject("child", template.transform);
        var h = template.AddComponent<Holder>();
        var h2 = child.AddComponent<Holder>();
        h.inside = child; h.outside = outsider; h.sibling = h2; h.place = child.transform; h.list.Add(child); h.price = 42;
        Assert.False(h.awoke);

        var copy = World.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var c = copy.GetComponent<Holder>()!;
        var copyChild = copy.transform.Find("child")!.gameObject;
        Assert.True(c.awoke);
        Assert.Same(copyChild, c.inside);
        Assert.Same(outsider, c.outside);
        Assert.Same(copyChild.GetComponent<Holder>(), c.sibling);
        Assert.Same(copyChild.transform, c.place);
        Assert.Same(copyChild, Assert.Single(c.list));
        Assert.NotSame(h.list, c.list);
        Assert.NotSame(h.numbers, c.numbers);
        Assert.Equal(42, c.price);
        Assert.Equal(new Vector3(1, 2, 3), copy.transform.position);
        Assert.False(h.awoke);
        Assert.True(template.IsAlive());
    }

    [Fact]
    public void Transform_parenting_keeps_or_resets_world_pose()
    {
        using var f = new EngineFixture();
        var parent = new GameObject("p");
        parent.transform.position = new Vector3(10, 0, 0);
        parent.transform.rotation = Rotation.Euler(0, 90, 0);
        var a = new GameObject("a"); a.transform.position = new Vector3(0, 0, 5);
        var b = new GameObject("b"); b.transform.position = new Vector3(0, 0, 5);
        a.transform.SetParent(parent.transform, worldPositionStays: true);
        b.transform.SetParent(parent.transform, worldPositionStays: false);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 5), a.transform.position) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(15, 0, 0), b.transform.position) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.UnitX, parent.transform.forward) < 1e-4f);
    }

    [Fact]
    public void Look_at_points_forward_at_target()
    {
        using var f = new EngineFixture();
        var go = new GameObject("g");
        go.transform.position = new Vector3(1, 1, 1);
        go.transform.LookAt(new Vector3(4, 5, 1));
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(3, 4, 0)), go.transform.forward) < 1e-4f);
    }
}
