namespace Showroom.Platform.Tests;

public class EventListTests
{
    [Fact]
    public void Calls_RunInOrder_WithTheirFixedArguments_AndAFailureDoesNotStopTheRest()
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var log = new List<string>();
        var a = new GameObject("a").AddComponent<CallRecorder>();
        var b = new GameObject("b").AddComponent<CallRecorder>();
        a.log = b.log = log;
        var list = new EventList { name = "onClick" }
            .Add(b, (CallRecorder r, string w) => r.Say(w), "first")
            .Add(a, r => r.Fail())
            .Add(a, (CallRecorder r, int n) => r.Count(n), 7)
            .Add(b, r => r.Ping());

        list.Invoke();
        list.Invoke();

        Assert.Equal(["b.Say(first)", "a.Count(7)", "b.Ping", "b.Say(first)", "a.Count(7)", "b.Ping"], log);
        Assert.Equal(2, f.Errors.Count(e => e.Contains("onClick") && e.Contains("boom")));
    }

    [Fact]
    public void EmptyList_AndDestroyedTargets_DoNothing()
    {
        using var f = new EngineFixture();
        new EventList().Invoke();
        new EventList<int>().Invoke(3);

        var gone = new GameObject("gone").AddComponent<CallRecorder>();
        var list = new EventList().Add(gone, r => r.Ping()).Add(gone.gameObject, g => g.SetActive(false));
        World.Destroy(gone.gameObject);
        list.Invoke();
        Assert.Empty(gone.log);
    }

    [Fact]
    public void ValueEvents_PassTheValue_OrAFixedArgument()
    {
        using var f = new EngineFixture();
        var r = new GameObject("r").AddComponent<CallRecorder>();
        var list = new EventList<int>()
            .Add(r, (CallRecorder t, int v) => t.Count(v))
            .Add(r, (CallRecorder t, string w) => t.Say(w), "fixed")
            .Add(r, t => t.Ping());
        list.Invoke(42);
        Assert.Equal(["r.Count(42)", "r.Say(fixed)", "r.Ping"], r.log);
    }

    [Fact]
    public void Instantiate_PointsTheCopysListsAtTheCopy_AndLeavesOutsideTargetsAlone()
    {
        using var f = new EngineFixture();
        var outside = new GameObject("outside").AddComponent<CallRecorder>();
        var template = GameObject.CreateTemplate("Card");
        var inner = new GameObject("inner", template.transform).AddComponent<CallRecorder>();
        var hidden = new GameObject("hidden", template.transform);
        var button = template.AddComponent<Button>();
        button.onClick
            .Add(inner, r => r.Ping())
            .Add(outside, (CallRecorder r, string w) => r.Say(w), "sold")
            .Add(template, (GameObject g, GameObject target) => target.SetActive(false), hidden);

        var copy = World.Instantiate(template);
        var copyInner = copy.transform.Find("inner")!.gameObject.GetComponent<CallRecorder>()!;
        copy.GetComponent<Button>()!.onClick.Invoke();

        Assert.Equal(["inner.Ping"], copyInner.log);
        Assert.Empty(inner.log);
        Assert.Equal(["outside.Say(sold)"], outside.log);
        Assert.False(copy.transform.Find("hidden")!.gameObject.activeSelf);
        Assert.True(hidden.activeSelf);
        Assert.Same(copy, copy.GetComponent<Button>()!.onClick.Targets.Last());
    }
}
