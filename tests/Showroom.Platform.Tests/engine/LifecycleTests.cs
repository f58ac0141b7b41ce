/*
 * Checks the order and timing of component handlers over an object's life, from Awake to
 * OnDestroy, together with the influence of time scale and frame length. Make creates an object
 * with a Recorder that writes entries such as "a.Update" to a journal; the tests step the engine
 * and compare that journal with the expected sequence. FixedUpdate entries are often filtered out,
 * because how many occur depends on frame length and not on the rule under test.
 */
namespace Showroom.Platform.Tests;

public class LifecycleTests
{
    private static Recorder Make(string label, List<string> journal, bool active = true, GameObject? parent = null)
    {
        var go = new GameObject(label, parent?.transform);
        // While the object is inactive Awake is held back, so label and journal are in place
        // before the first entry is written.
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.label = label; r.journal = journal;
        go.SetActive(active);
        return r;
    }

    [Fact]
    public void First_frame_runs_handlers_in_engine_order()
    {
        using var f = new EngineFixture();
        var j = new List<string>();
        Make("a", j);
        // Activation runs these two handlers immediately, before any frame is stepped.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, j);
        j.Clear();
        // A frame of 0.02 seconds matches the fixed step of fifty per second, so exactly one
        // FixedUpdate is due.
        f.Step(1, 0.02f);
        Assert.Equal(new[] { "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate" }, j);
    }

    [Fact]
    public void Inactive_object_waits_for_activation_and_stops_on_deactivation()
    {
        using var f = new EngineFixture();
        var j = new List<string>();
        var r = Make("a", j, active: false);
        f.Step();
        // An inactive object gets no handler at all, not even Awake.
        Assert.Empty(j);
        r.gameObject.SetActive(true);
        f.Step();
        r.gameObject.SetActive(false);
        f.Step();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.OnDisable" }, j.Where(e => !e.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void Child_follows_parent_activation()
    {
        using var f = new EngineFixture();
        var j = new List<string>();
        var parent = Make("p", j);
        var child = Make("c", j, parent: parent.gameObject);
        j.Clear();
        parent.gameObject.SetActive(false);
        Assert.False(child.gameObject.activeInHierarchy);
        // The child's own active flag was not touched; it is disabled through its parent, and
        // after it.
        Assert.Equal(new[] { "p.OnDisable", "c.OnDisable" }, j);
    }

    [Fact]
    public void Object_created_during_update_starts_next_frame_before_its_first_update()
    {
        using var f = new EngineFixture();
        var j = new List<string>();
        var spawner = Make("s", j);
        // Limiting this to frame 2 creates one object. Frame 3 is then its only full frame, so a
        // single Update shows that it had none in the frame of its creation.
        spawner.onUpdate = s => { if (Time.frameCount == 2) Make("n", j); };
        f.Step(3);
        var n = j.Where(e => e.StartsWith("n.") && !e.EndsWith("FixedUpdate")).ToList();
        Assert.Equal(new[] { "n.Awake", "n.OnEnable", "n.Start", "n.Update", "n.LateUpdate" }, n);
    }

    [Fact]
    public void Destroy_takes_effect_at_once_and_handlers_run_at_frame_end()
    {
        using var f = new EngineFixture();
        var j = new List<string>();
        var victim = Make("v", j);
        var killer = Make("k", j);
        f.Step();
        j.Clear();
        killer.onUpdate = _ => { World.Destroy(victim.gameObject); Assert.False(victim.gameObject.IsAlive()); };
        f.Step();
        var v = j.Where(e => e.StartsWith("v.")).ToList();
        // The victim was created before the killer and may have updated already in this frame. If
        // so, that first entry is skipped; a LateUpdate after the destruction would still fail the
        // comparison.
        Assert.Equal(new[] { "v.OnDisable", "v.OnDestroy" }, v.Where(e => !e.EndsWith("FixedUpdate")).Skip(v.Contains("v.Update") ? 1 : 0));
        Assert.DoesNotContain(victim.gameObject, Scenes.Active.Roots);
    }

    [Fact]
    public void Destroying_a_tree_runs_each_object_s_handlers_then_its_children_s_in_order()
    {
        using var f = new EngineFixture();
        var j = new List<string>();
        var p = Make("p", j);
        var c1 = Make("c1", j, parent: p.gameObject);
        Make("g", j, parent: c1.gameObject);
        Make("c2", j, parent: p.gameObject);
        f.Step();
        j.Clear();
        World.Destroy(p.gameObject);
        f.Step();
        // The order is depth first: an object finishes both handlers before its children start,
        // and c1's child g comes before c1's sibling c2.
        Assert.Equal(new[] { "p.OnDisable", "p.OnDestroy", "c1.OnDisable", "c1.OnDestroy", "g.OnDisable", "g.OnDestroy", "c2.OnDisable", "c2.OnDestroy" }, j);
    }

    [Fact]
    public void Destroy_with_delay_counts_game_time()
    {
        using var f = new EngineFixture();
        var j = new List<string>();
        var r = Make("a", j);
        // The delay is used up in steps: 0.45 seconds leave it alive, two seconds at scale zero
        // add nothing, and a further 0.1 makes 0.55, past the limit.
        World.Destroy(r.gameObject, 0.5f);
        f.StepSeconds(0.45f);
        Assert.True(r.gameObject.IsAlive());
        Engine.Current.Time.timeScale = 0;
        f.StepSeconds(2f);
        Assert.True(r.gameObject.IsAlive());
        Engine.Current.Time.timeScale = 1;
        f.StepSeconds(0.1f);
        Assert.False(r.gameObject.IsAlive());
        Assert.Contains("a.OnDestroy", j);
    }

    [Fact]
    public void Exception_in_handler_is_logged_and_frame_goes_on()
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var j = new List<string>();
        var bad = Make("bad", j);
        bad.onUpdate = _ => throw new InvalidOperationException("boom");
        Make("good", j);
        f.Step();
        // The failing object was created first, so this entry shows that the frame continued after
        // the exception.
        Assert.Contains("good.Update", j);
        Assert.Contains(f.Errors, e => e.Contains("boom"));
    }

    [Fact]
    public void Time_scale_zero_stops_physics_steps_but_update_runs_with_zero_delta()
    {
        using var f = new EngineFixture();
        var j = new List<string>();
        var r = Make("a", j);
        // Starts at a value deltaTime should not take, so the final zero proves that the handler
        // ran and saw it.
        float seen = -1;
        r.onUpdate = _ => seen = Time.deltaTime;
        // One normal frame gets Start out of the way before time is stopped.
        f.Step();
        j.Clear();
        Time.timeScale = 0;
        f.Step(10);
        Assert.DoesNotContain("a.FixedUpdate", j);
        Assert.Equal(10, j.Count(e => e == "a.Update"));
        Assert.Equal(0f, seen);
    }

    /// <summary>
    /// Each case covers one second of game time. Frames of 0.1 need five fixed steps each, while
    /// frames of 0.01 need one in every second frame.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 60, 50)]
    [InlineData(0.1f, 10, 50)]
    [InlineData(0.01f, 100, 50)]
    public void Fixed_step_runs_fifty_times_per_game_second(float delta, int frames, int expected)
    {
        using var f = new EngineFixture();
        var j = new List<string>();
        Make("a", j);
        f.Step(frames, delta);
        // One step fewer is accepted, because adding up rounded frame lengths can end just short
        // of the last step.
        Assert.InRange(j.Count(e => e == "a.FixedUpdate"), expected - 1, expected);
    }
}
