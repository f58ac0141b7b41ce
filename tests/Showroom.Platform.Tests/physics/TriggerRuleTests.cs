/*
 * Pins down when overlapping colliders raise enter, stay and exit, and which objects hear them.
 * Box gives its objects a TriggerRecorder, and the recorders in one test write to one list, so an
 * assertion on that list covers receivers, partners and mostly order as well. A typical test
 * builds a volume and a mover, runs physics steps of PhysicsFrame seconds, changes something and
 * steps again. Events are expected during a step, not at the moment of the change, so a step must
 * come between a change and its check.
 */
using System.Numerics;

namespace Showroom.Platform.Tests;

public sealed class TriggerRuleTests
{
    /// <summary>
    /// The tests count on one frame of this length running exactly one physics step: three frames
    /// of overlap must give one enter and two stays.
    /// </summary>
    private const float PhysicsFrame = 0.02f;

    /// <summary>
    /// The collider keeps its default size, a unit cube, so two boxes overlap along X while their
    /// centres are less than 1 apart. Without a body the box counts as static.
    /// </summary>
    private static GameObject Box(string name, Vector3 at, bool trigger, List<string> log, bool body = false)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent<BoxCollider>().isTrigger = trigger;
        if (body) go.AddComponent<Rigidbody>();
        go.AddComponent<TriggerRecorder>().log = log;
        return go;
    }

    /// <summary>
    /// The builders run inside the test, after the fixture is made, and write to that test's own
    /// log. An offset of 0.5 makes the boxes overlap by half, so an empty expectation means the
    /// rule forbids the pair, not that the boxes miss each other.
    /// </summary>
    public static TheoryData<string, Func<List<string>, (GameObject, GameObject)>, string[]> PairRules => new()
    {
        { "two static colliders never pair", log => (Box("volume", Vector3.Zero, true, log), Box("mover", new(0.5f, 0, 0), false, log)), [] },
        { "two static triggers never pair", log => (Box("volume", Vector3.Zero, true, log), Box("mover", new(0.5f, 0, 0), true, log)), [] },
        { "a solid with a body enters a trigger", log => (Box("volume", Vector3.Zero, true, log), Box("mover", new(0.5f, 0, 0), false, log, body: true)),
            ["enter volume<-mover", "enter mover<-volume"] },
        { "a trigger with a body meets a static solid", log => (Box("volume", Vector3.Zero, false, log), Box("mover", new(0.5f, 0, 0), true, log, body: true)),
            ["enter volume<-mover", "enter mover<-volume"] },
        { "two solids with bodies raise nothing", log => (Box("volume", Vector3.Zero, false, log, body: true), Box("mover", new(0.5f, 0, 0), false, log, body: true)), [] },
        { "a child collider of a body tells the child and the body's object", log =>
            {
                // The body sits on the parent and the collider on the child. The volume is told
                // about the collider's object, mover, while the event on the other side goes to
                // both mover and carrier. The carrier stands at the origin, so parenting leaves
                // the child at 0.5.
                var volume = Box("volume", Vector3.Zero, true, log);
                var parent = new GameObject("carrier");
                parent.AddComponent<Rigidbody>();
                parent.AddComponent<TriggerRecorder>().log = log;
                var child = Box("mover", new(0.5f, 0, 0), false, log);
                child.transform.SetParent(parent.transform);
                return (volume, child);
            },
            ["enter volume<-mover", "enter mover<-volume", "enter carrier<-volume"] },
        { "two colliders of one body never pair", log =>
            {
                // The second box has no body of its own and belongs to the first one's body
                // through its parent. They coincide completely and one is a trigger, so sharing
                // the body is what keeps them from pairing.
                var a = Box("volume", Vector3.Zero, true, log, body: true);
                var b = Box("mover", Vector3.Zero, true, log);
                b.transform.SetParent(a.transform);
                return (a, b);
            }, [] },
        { "a character controller counts as a body", log =>
            {
                // The player has no Rigidbody and no added collider: the controller serves as both
                // the shape and the body.
                var volume = Box("volume", Vector3.Zero, true, log);
                var player = new GameObject("mover");
                player.AddComponent<CharacterController>();
                player.AddComponent<TriggerRecorder>().log = log;
                return (volume, player);
            },
            ["enter volume<-mover", "enter mover<-volume"] },
    };

    [Theory]
    [MemberData(nameof(PairRules))]
    public void Overlaps_raise_enter_only_when_one_side_has_a_body(string rule, Func<List<string>, (GameObject, GameObject)> build, string[] expected)
    {
        using var f = new EngineFixture();
        var log = new List<string>();
        build(log);
        f.Step(1, PhysicsFrame);
        // SequenceEqual compares order too, so the volume's line must come before the mover's.
        Assert.True(expected.SequenceEqual(log), $"{rule}: got [{string.Join(", ", log)}]");
    }

    [Fact]
    public void Enter_then_stay_every_step_then_exit_when_apart()
    {
        using var f = new EngineFixture();
        var log = new List<string>();
        Box("volume", Vector3.Zero, true, log);
        var mover = Box("mover", new(3, 0, 0), false, log, body: true);
        f.Step(1, PhysicsFrame);
        Assert.Empty(log);

        // Half widths add up to 1, so 0.9 overlaps by 0.1 and 1.01 leaves a gap of 0.01. The three
        // steps give one enter and two stays.
        mover.transform.position = new(0.9f, 0, 0);
        f.Step(3, PhysicsFrame);
        mover.transform.position = new(1.01f, 0, 0);
        f.Step(1, PhysicsFrame);
        // This extra step must add nothing: exit is raised once, and no stay follows it.
        f.Step(1, PhysicsFrame);

        Assert.Equal(new[]
        {
            "enter volume<-mover", "enter mover<-volume",
            "stay volume<-mover", "stay mover<-volume",
            "stay volume<-mover", "stay mover<-volume",
            "exit volume<-mover", "exit mover<-volume",
        }, log);
    }

    /// <summary>
    /// A side whose collider or object is gone or switched off hears nothing, and the side that
    /// remains gets the exit. Removing just the rigid body leaves both colliders in place and still
    /// overlapping, but the pair is now static against static, so it ends and both sides hear it.
    /// </summary>
    public static TheoryData<string, Action<GameObject, GameObject>, string[]> Endings => new()
    {
        { "volume collider disabled", (v, m) => v.GetComponent<BoxCollider>()!.enabled = false, ["exit mover<-volume"] },
        { "volume object destroyed", (v, m) => World.Destroy(v), ["exit mover<-volume"] },
        { "volume collider destroyed", (v, m) => World.Destroy(v.GetComponent<BoxCollider>()), ["exit mover<-volume"] },
        { "mover deactivated", (v, m) => m.SetActive(false), ["exit volume<-mover"] },
        { "mover object destroyed", (v, m) => World.Destroy(m), ["exit volume<-mover"] },
        { "mover's rigid body removed", (v, m) => World.Destroy(m.GetComponent<Rigidbody>()), ["exit volume<-mover", "exit mover<-volume"] },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Going_away_during_an_overlap_ends_it_with_a_leave_at_the_next_step(string ending, Action<GameObject, GameObject> end, string[] expected)
    {
        using var f = new EngineFixture();
        var log = new List<string>();
        var volume = Box("volume", Vector3.Zero, true, log);
        var mover = Box("mover", new(0.5f, 0, 0), false, log, body: true);
        f.Step(1, PhysicsFrame);
        // Drops the enter lines, so that what follows is caused by the ending alone.
        log.Clear();

        end(volume, mover);
        f.Step(1, PhysicsFrame);
        Assert.True(expected.SequenceEqual(log), $"{ending}: got [{string.Join(", ", log)}]");
        log.Clear();
        // Two more steps catch an exit raised twice or a pair that comes back to life.
        f.Step(2, PhysicsFrame);
        Assert.Empty(log);
    }

    [Fact]
    public void A_reenabled_volume_sees_the_body_enter_again()
    {
        using var f = new EngineFixture();
        var log = new List<string>();
        var volume = Box("volume", Vector3.Zero, true, log);
        Box("mover", new(0.5f, 0, 0), false, log, body: true);
        f.Step(1, PhysicsFrame);
        var box = volume.GetComponent<BoxCollider>()!;
        box.enabled = false;
        // The overlap has to end before the box returns; the exit line from these steps is cleared
        // below. The mover never moves, so the new enter comes from the enabling alone.
        f.Step(2, PhysicsFrame);
        log.Clear();
        box.enabled = true;
        f.Step(1, PhysicsFrame);
        // The log is sorted first, so this checks which events came and leaves their order open.
        Assert.Equal(new[] { "enter mover<-volume", "enter volume<-mover" }, log.Order());
    }

    [Fact]
    public void A_handler_that_switches_the_volume_off_hides_the_rest_of_that_step_from_it()
    {
        // A customer trigger closes itself on the first customer; a second one arriving in the same step is not seen.
        using var f = new EngineFixture();
        var log = new List<string>();
        var volume = Box("volume", Vector3.Zero, true, log);
        // Box has already added the recorder, and CloseOnEnter then disables the collider from
        // within the first enter callback.
        volume.AddComponent<CloseOnEnter>();
        Box("first", new(0.5f, 0, 0), false, log, body: true);
        Box("second", new(-0.5f, 0, 0), false, log, body: true);
        f.Step(1, PhysicsFrame);
        // The first body gets no enter of its own, since the volume was already off when its turn
        // came. It still gets an exit at the next step, so a handler must cope with an exit that
        // had no enter before it.
        Assert.Equal(new[] { "enter volume<-first" }, log);
        f.Step(1, PhysicsFrame);
        Assert.Equal(new[] { "enter volume<-first", "exit first<-volume" }, log);
    }

    [Fact]
    public void A_failing_handler_logs_an_error_and_the_others_still_hear_the_event()
    {
        // ErrorsExpected is set as the fixture is made, because this test provokes an error on
        // purpose.
        using var f = new EngineFixture { ErrorsExpected = true };
        var log = new List<string>();
        var volume = Box("volume", Vector3.Zero, true, log);
        volume.GetComponent<TriggerRecorder>()!.throwOnEnter = true;
        Box("mover", new(0.5f, 0, 0), false, log, body: true);
        f.Step(1, PhysicsFrame);
        Assert.Equal(new[] { "enter volume<-mover", "enter mover<-volume" }, log);
        // The error must name the component, the callback and the object, and carry the
        // exception's message.
        Assert.Contains(f.Errors, e => e.Contains("TriggerRecorder.OnTriggerEnter on 'volume'") && e.Contains("handler failed"));
    }

    [Fact]
    public void Disabled_components_and_no_physics_step_hear_nothing()
    {
        using var f = new EngineFixture();
        var log = new List<string>();
        var volume = Box("volume", Vector3.Zero, true, log);
        volume.GetComponent<TriggerRecorder>()!.enabled = false;
        Box("mover", new(0.5f, 0, 0), false, log, body: true);
        // At time scale 0 frames pass without a physics step, so even the enabled recorder on the
        // mover stays silent.
        Time.timeScale = 0f;
        f.Step(3, PhysicsFrame);
        Assert.Empty(log);
        Time.timeScale = 1f;
        f.Step(1, PhysicsFrame);
        // The first real step raises enter. The volume's collider is active, but its recorder is
        // disabled, so the mover's line stands alone.
        Assert.Equal(new[] { "enter mover<-volume" }, log);
    }

    /// <summary>A still volume on a stand at the origin, 5.66 m ahead of it and apart from the body at (4, 0, 4), and one change that brings it over the body.</summary>
    public static TheoryData<string, Action<GameObject, GameObject>> StillVolumeChanges => new()
    {
        { "its stand moves", (stand, volume) => stand.transform.position = new(4, 0, -1.657f) },
        { "its stand turns", (stand, volume) => stand.transform.rotation = Rotation.Euler(0, 45, 0) },
        { "its stand is scaled", (stand, volume) => stand.transform.localScale = new(10, 1, 0.7071f) },
        { "it moves on its stand", (stand, volume) => volume.transform.localPosition = new(4, 0, 4) },
        { "it is put on another stand", (stand, volume) =>
            {
                var other = new GameObject("other stand");
                other.transform.position = new(4, 0, -1.657f);
                // Keeping the local position of (0, 0, 5.657) puts the volume at z = -1.657 +
                // 5.657 = 4, over the body. Keeping the world position would leave it where it
                // was, and nothing would meet.
                volume.transform.SetParent(other.transform, worldPositionStays: false);
            } },
        { "its box grows", (stand, volume) => volume.GetComponent<BoxCollider>()!.size = new(9, 1, 4) },
        { "its centre shifts", (stand, volume) => volume.GetComponent<BoxCollider>()!.center = new(4, 0, -1.657f) },
    };

    /// <summary>
    /// The distance 5.657 is 4 times the square root of 2, so a 45 degree turn of the stand carries
    /// the volume to (4, 0, 4). Scaling gives z = 5.657 * 0.7071 = 4 and a width of 10, which
    /// reaches x = 5. The grown box spans x up to 4.5 and z from 3.657, which also covers the body.
    /// </summary>
    [Theory]
    [MemberData(nameof(StillVolumeChanges))]
    public void A_still_volume_that_changes_meets_the_body_at_the_next_step(string change, Action<GameObject, GameObject> apply)
    {
        using var f = new EngineFixture();
        var log = new List<string>();
        var stand = new GameObject("stand");
        var volume = Box("volume", Vector3.Zero, true, log);
        volume.transform.SetParent(stand.transform, worldPositionStays: false);
        volume.transform.localPosition = new(0, 0, 5.657f);
        // The body has no recorder, so a meeting shows up as the volume's line alone.
        var body = new GameObject("body");
        body.transform.position = new(4, 0, 4);
        body.AddComponent<CharacterController>().radius = 0.3f;
        // Several quiet steps come first, so the volume has long been at rest when the change
        // arrives and must still be noticed.
        f.Step(3, PhysicsFrame);
        Assert.True(log.Count == 0, $"{change}: apart at first, got [{string.Join(", ", log)}]");
        apply(stand, volume);
        f.Step(1, PhysicsFrame);
        Assert.True(log.SequenceEqual(["enter volume<-body"]), $"{change}: got [{string.Join(", ", log)}]");
    }
}
