/*
 * Checks EventList, which holds calls on target objects and runs them in the order added when
 * Invoke is called. CallRecorder targets write what was called, and with which argument, to a log
 * that the tests compare. The tests cover failing calls, destroyed targets, passed or fixed
 * arguments, and what becomes of targets when the object that owns the list is instantiated.
 */
namespace Showroom.Platform.Tests;

public class EventListTests
{
    [Fact]
    public void Calls_run_in_order_with_their_fixed_arguments_and_a_failure_does_not_stop_the_rest()
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var log = new List<string>();
        var a = new GameObject("a").AddComponent<CallRecorder>();
        var b = new GameObject("b").AddComponent<CallRecorder>();
        // One log for both recorders, since separate logs would not show the order of calls
        // between a and b.
        a.log = b.log = log;
        var list = new EventList { name = "onClick" }
            .Add(b, (CallRecorder r, string w) => r.Say(w), "first")
            .Add(a, r => r.Fail())
            .Add(a, (CallRecorder r, int n) => r.Count(n), 7)
            .Add(b, r => r.Ping());

        list.Invoke();
        list.Invoke();

        Assert.Equal(["b.Say(first)", "a.Count(7)", "b.Ping", "b.Say(first)", "a.Count(7)", "b.Ping"], log);
        // One error for each Invoke, holding the list's name and the exception's message. The
        // calls after Fail still ran both times.
        Assert.Equal(2, f.Errors.Count(e => e.Contains("onClick") && e.Contains("boom")));
    }

    [Fact]
    public void Empty_list_and_destroyed_targets_do_nothing()
    {
        using var f = new EngineFixture();
        new EventList().Invoke();
        new EventList<int>().Invoke(3);

        var gone = new GameObject("gone").AddComponent<CallRecorder>();
        var list = new EventList().Add(gone, r => r.Ping()).Add(gone.gameObject, g => g.SetActive(false));
        // No frame is stepped before Invoke, so the targets must count as gone at once. The
        // recorder's log can still be read, as it is an ordinary list.
        World.Destroy(gone.gameObject);
        list.Invoke();
        Assert.Empty(gone.log);
    }

    [Fact]
    public void Value_events_pass_the_value_or_a_fixed_argument()
    {
        using var f = new EngineFixture();
        var r = new GameObject("r").AddComponent<CallRecorder>();
        // Three forms of call in one list: the first receives the invoked 42, the second ignores
        // it for its fixed word, the third takes no argument.
        var list = new EventList<int>()
            .Add(r, (CallRecorder t, int v) => t.Count(v))
            .Add(r, (CallRecorder t, string w) => t.Say(w), "fixed")
            .Add(r, t => t.Ping());
        list.Invoke(42);
        Assert.Equal(["r.Count(42)", "r.Say(fixed)", "r.Ping"], r.log);
    }

    [Fact]
    public void Instantiate_points_the_copys_lists_at_the_copy_and_leaves_outside_targets_alone()
    {
        using var f = new EngineFixture();
        var outside = new GameObject("outside").AddComponent<CallRecorder>();
        var template = GameObject.CreateTemplate("Card");
        var inner = new GameObject("inner", template.transform).AddComponent<CallRecorder>();
        var hidden = new GameObject("hidden", template.transform);
        var button = template.AddComponent<Button>();
        // Covers the cases that copying must tell apart: a target inside the template, one outside
        // it, and the template itself with an argument that is also inside.
        button.onClick
            .Add(inner, r => r.Ping())
            .Add(outside, (CallRecorder r, string w) => r.Say(w), "sold")
            .Add(template, (GameObject g, GameObject target) => target.SetActive(false), hidden);

        var copy = World.Instantiate(template);
        var copyInner = copy.transform.Find("inner")!.gameObject.GetComponent<CallRecorder>()!;
        copy.GetComponent<Button>()!.onClick.Invoke();

        // Checked on both sides: the copy's objects changed and the template's did not, while the
        // outside recorder was still reached through the copy's list.
        Assert.Equal(["inner.Ping"], copyInner.log);
        Assert.Empty(inner.log);
        Assert.Equal(["outside.Say(sold)"], outside.log);
        Assert.False(copy.transform.Find("hidden")!.gameObject.activeSelf);
        Assert.True(hidden.activeSelf);
        Assert.Same(copy, copy.GetComponent<Button>()!.onClick.Targets.Last());
    }
}
