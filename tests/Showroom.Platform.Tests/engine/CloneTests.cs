/*
 * Checks World.Instantiate and the Transform operations that place and aim objects. The cloning
 * tests fill the fields of small components on a template, copy it, and then compare identities:
 * references into the template's tree must lead to the matching object in the copy, while outside
 * references stay as they are. Containers must be separate, which is shown by changing the copy
 * and reading the template. The remaining tests compare world positions and forward directions
 * with hand-computed vectors.
 */
using System.Numerics;

namespace Showroom.Platform.Tests;

public class CloneTests
{
    /// <summary>
    /// Has one field for each kind of value the copier must tell apart: objects, components,
    /// transforms, a list, an array and plain values. The awoke flag shows whether Awake ran on the
    /// template or only on the copy.
    /// </summary>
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
        // Adding a component to a template must not run its Awake, unlike adding one to an active
        // object.
        Assert.False(h.awoke);

        var copy = World.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var c = copy.GetComponent<Holder>()!;
        // The copy's child is looked up by name, independently of the copied fields, so it can
        // serve as the expected target for them.
        var copyChild = copy.transform.Find("child")!.gameObject;
        Assert.True(c.awoke);
        Assert.Same(copyChild, c.inside);
        // The outsider is not below the template, so there is no counterpart to map to and the
        // reference is kept.
        Assert.Same(outsider, c.outside);
        Assert.Same(copyChild.GetComponent<Holder>(), c.sibling);
        Assert.Same(copyChild.transform, c.place);
        Assert.Same(copyChild, Assert.Single(c.list));
        // The list needs a new instance as well as remapped items; a shared one would let a copy's
        // changes reach the template.
        Assert.NotSame(h.list, c.list);
        Assert.NotSame(h.numbers, c.numbers);
        Assert.Equal(42, c.price);
        Assert.Equal(new Vector3(1, 2, 3), copy.transform.position);
        Assert.False(h.awoke);
        Assert.True(template.IsAlive());
    }

    /// <summary>Makes a copy of <see cref="template"/> from its own Awake, that is, while another copy is being finished.</summary>
    public sealed class CopiesOnAwake : Component
    {
        public GameObject? template;
        public GameObject? made;
        /// <summary>
        /// The template lies outside the maker's tree, so the copied field still points to it when
        /// this inner Instantiate runs.
        /// </summary>
        protected override void Awake() => made = World.Instantiate(template!);
    }

    [Fact]
    public void Copies_made_one_after_another_or_from_an_Awake_each_point_into_their_own_tree()
    {
        using var f = new EngineFixture();
        var template = GameObject.CreateTemplate("T");
        var child = new GameObject("child", template.transform);
        var h = template.AddComponent<Holder>();
        h.inside = child; h.sibling = child.AddComponent<Holder>(); h.list.Add(child);
        var maker = GameObject.CreateTemplate("maker");
        maker.AddComponent<CopiesOnAwake>().template = template;

        var first = World.Instantiate(template);
        var second = World.Instantiate(template);
        // The inner copy starts while the outer one is still in progress, so the two must not mix
        // their maps from template objects to copies.
        var nested = World.Instantiate(maker).GetComponent<CopiesOnAwake>()!.made!;
        foreach (var copy in new[] { first, second, nested })
        {
            var c = copy.GetComponent<Holder>()!;
            var own = copy.transform.Find("child")!.gameObject;
            Assert.Same(own, c.inside);
            Assert.Same(own.GetComponent<Holder>(), c.sibling);
            Assert.Same(own, Assert.Single(c.list));
        }
        // Copying must leave the template pointing at its own child.
        Assert.Same(child, h.inside);
    }

    /// <summary>
    /// Copying this struct by value alone would still share the marks list and keep target in the
    /// template's tree, so the copier has to look inside it.
    /// </summary>
    public struct Aim
    {
        public GameObject? target;
        public List<int> marks;
        public float weight;
    }

    /// <summary>
    /// The self field allows a cycle, so a copier that followed references without remembering
    /// finished objects would never end.
    /// </summary>
    [Serializable]
    public sealed class Plan
    {
        public List<string> steps = new();
        public GameObject? at;
        public Plan? self;
    }

    /// <summary>Not [Serializable]: an asset or service that copies share.</summary>
    public sealed class Clip { public int samples; }

    /// <summary>
    /// Combines the harder cases: a struct with references, keyed and unordered containers, two
    /// fields that may hold one object, a shared asset, and an array of structs.
    /// </summary>
    public sealed class Keeper : Component
    {
        public Aim aim;
        public Dictionary<string, GameObject> named = new(StringComparer.OrdinalIgnoreCase);
        public HashSet<int> seen = new();
        public Plan plan = new();
        public Plan? samePlan;
        public Clip clip = new();
        public Aim[] aims = new Aim[1];
    }

    [Fact]
    public void Structs_dictionaries_sets_and_serializable_objects_are_copied_and_their_references_remapped()
    {
        using var f = new EngineFixture();
        var template = GameObject.CreateTemplate("T");
        var child = new GameObject("child", template.transform);
        var k = template.AddComponent<Keeper>();
        k.aim = new Aim { target = child, marks = [1], weight = 2 };
        k.named["Door"] = child;
        k.seen.Add(3);
        k.plan.steps.Add("walk");
        k.plan.at = child;
        k.plan.self = k.plan;
        k.samePlan = k.plan;
        k.aims[0] = new Aim { target = child, marks = [5] };

        var c = World.Instantiate(template).GetComponent<Keeper>()!;
        var copyChild = c.transform.Find("child")!.gameObject;
        // From here only the copy is changed; the template values checked below would show the
        // additions if any of these containers were shared.
        c.aim.marks.Add(2);
        c.named["extra"] = copyChild;
        c.seen.Add(4);
        c.plan.steps.Add("buy");
        c.aims[0].marks.Add(6);

        Assert.Equal((copyChild, 2f), (c.aim.target, c.aim.weight));
        Assert.Equal([1], k.aim.marks);
        // The key was stored as "Door", so finding it as "door" shows that the case-insensitive
        // comparer was carried over too.
        Assert.Same(copyChild, c.named["door"]);
        Assert.Single(k.named);
        Assert.Equal([3], k.seen);
        Assert.Equal(["walk"], k.plan.steps);
        Assert.Same(copyChild, c.plan.at);
        // The cycle must close on the new plan, not lead back to the template's.
        Assert.Same(c.plan, c.plan.self);
        // Two fields that held one object must again hold one object, not two equal copies.
        Assert.Same(c.plan, c.samePlan);
        Assert.Same(k.clip, c.clip);
        Assert.Same(copyChild, c.aims[0].target);
        Assert.Equal([5], k.aims[0].marks);
    }

    [Fact]
    public void Transform_parenting_keeps_or_resets_world_pose()
    {
        using var f = new EngineFixture();
        var parent = new GameObject("p");
        parent.transform.position = new Vector3(10, 0, 0);
        // A turn of 90 degrees about Y points the parent's forward along +X, which the last
        // assertion confirms.
        parent.transform.rotation = Rotation.Euler(0, 90, 0);
        var a = new GameObject("a"); a.transform.position = new Vector3(0, 0, 5);
        var b = new GameObject("b"); b.transform.position = new Vector3(0, 0, 5);
        a.transform.SetParent(parent.transform, worldPositionStays: true);
        b.transform.SetParent(parent.transform, worldPositionStays: false);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 5), a.transform.position) < 1e-4f);
        // The old position (0, 0, 5) is now read as local: five units along the parent's forward
        // from (10, 0, 0) gives (15, 0, 0).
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
        // The target minus the position is (3, 4, 0), of length 5, so forward must be (0.6, 0.8,
        // 0).
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(3, 4, 0)), go.transform.forward) < 1e-4f);
    }

    /// <summary>A board on a stand looks at a point; then one change, after which looking at the (same or moved) point again must face it.</summary>
    public static TheoryData<string, Action<Transform, Transform>, Vector3> LookAgainChanges => new()
    {
        { "the point moves", (stand, board) => { }, new(-4, 0, 6) },
        { "the stand turns", (stand, board) => stand.rotation = Rotation.Euler(0, 70, 0), new(4, 0, 6) },
        { "the stand moves", (stand, board) => stand.position = new(-3, 0, 0), new(4, 0, 6) },
        { "the board is turned away", (stand, board) => board.rotation = Rotation.Euler(0, 180, 0), new(4, 0, 6) },
        { "the board moves on its stand", (stand, board) => board.localPosition = new(0, 0, 5), new(4, 0, 6) },
    };

    [Theory]
    [MemberData(nameof(LookAgainChanges))]
    public void Looking_at_a_point_again_faces_it_after_anything_of_the_chain_or_the_point_moved(string change, Action<Transform, Transform> apply, Vector3 point)
    {
        using var f = new EngineFixture();
        var stand = new GameObject("stand").transform;
        var board = new GameObject("board", stand).transform;
        // The board sits off the stand's origin, so turning the stand also moves it: at 70 degrees
        // it goes from (0, 0, 1) to about (0.94, 0, 0.34).
        board.localPosition = new(0, 0, 1);
        board.LookAt(new Vector3(4, 0, 6));
        apply(stand, board);
        // In four of the five cases the point is the same as before, so a LookAt that skips its
        // work because the target is unchanged would fail.
        board.LookAt(point);
        // The direction is computed after the change, from where the board now stands, because
        // several cases move it.
        var towards = Vector3.Normalize(point - board.position);
        Assert.True(Vector3.Distance(towards, board.forward) < 1e-4f, $"{change}: faces {board.forward}, not {towards}");
    }
}
