/*
 * Checks the timing and the end of coroutines and delayed calls. Most tests start Recorder.Ticker
 * and look in the journal for its marks: seq0 at once, seq1 after the timed wait and seq2 a frame
 * later. A step is one sixtieth of a second of game time, which turns the waits into exact frame
 * counts.
 */
namespace Showroom.Platform.Tests;

public class SequenceTests
{
    private static Recorder Make(List<string> j)
    {
        var r = new GameObject("s").AddComponent<Recorder>();
        // Set after AddComponent, so anything noted while the component is being added goes to its
        // own default list and not to j.
        r.label = "s"; r.journal = j;
        return r;
    }

    [Fact]
    public void Wait_counts_game_time_and_null_waits_one_frame()
    {
        using var f = new EngineFixture();
        var j = new List<string>();
        var r = Make(j);
        r.StartCoroutine(r.Ticker(0.5f));
        // StartCoroutine runs the body up to its first yield before it returns, so seq0 is there
        // without a step.
        Assert.Contains("s.seq0", j);
        // A wait of 0.5 s is 30 frames: it is still open after 29, ends in the 30th, and the null
        // wait ends in the 31st.
        f.Step(29);
        Assert.DoesNotContain("s.seq1", j);
        f.Step(1);
        Assert.Contains("s.seq1", j);
        Assert.DoesNotContain("s.seq2", j);
        f.Step(1);
        Assert.Contains("s.seq2", j);
    }

    [Fact]
    public void Time_scale_zero_holds_waits()
    {
        using var f = new EngineFixture();
        var j = new List<string>();
        var r = Make(j);
        r.StartCoroutine(r.Ticker(0.5f));
        Time.timeScale = 0;
        f.Step(120);
        Assert.DoesNotContain("s.seq1", j);
        Time.timeScale = 1;
        f.Step(31);
        Assert.Contains("s.seq1", j);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("stopAll")]
    [InlineData("stopOne")]
    public void Sequence_ends_with_its_owner(string how)
    {
        using var f = new EngineFixture();
        var j = new List<string>();
        var r = Make(j);
        var co = r.StartCoroutine(r.Ticker(0.1f));
        switch (how)
        {
            case "destroy": World.Destroy(r.gameObject); break;
            case "deactivate": r.gameObject.SetActive(false); break;
            case "stopAll": r.StopAllCoroutines(); break;
            case "stopOne": r.StopCoroutine(co); break;
        }
        // A frame passes while the object is off; switching it on again must not revive the
        // sequence.
        if (how == "deactivate") { f.Step(); r.gameObject.SetActive(true); }
        f.Step(30);
        Assert.DoesNotContain("s.seq1", j);
        Assert.True(co.IsDone);
    }

    [Fact]
    public void Invoke_and_invoke_repeating_count_game_time()
    {
        using var f = new EngineFixture();
        var r = Make(new List<string>());
        int once = 0, repeated = 0;
        r.Invoke(() => once++, 1f);
        r.InvokeRepeating(() => repeated++, 0.5f, 1f);
        f.StepSeconds(0.9f);
        // At 0.9 s only the repeat at 0.5 s has run. At 2.9 s the repeats at 0.5, 1.5 and 2.5 s
        // and the single call at 1 s have.
        Assert.Equal((0, 1), (once, repeated));
        f.StepSeconds(2.0f);
        Assert.Equal((1, 3), (once, repeated));
        r.CancelInvoke();
        f.StepSeconds(3f);
        Assert.Equal(3, repeated);
    }

    [Fact]
    public void Nested_and_awaited_sequences()
    {
        using var f = new EngineFixture();
        var j = new List<string>();
        var r = Make(j);
        System.Collections.IEnumerator Outer()
        {
            // A yielded enumerator and a yielded coroutine must both hold the outer one until
            // seq2, not just until their first wait. Each Ticker takes about 7 frames, so 30 are
            // enough for both.
            yield return r.Ticker(0.1f);
            j.Add("after-nested");
            yield return r.StartCoroutine(r.Ticker(0.1f));
            j.Add("after-awaited");
        }
        r.StartCoroutine(Outer());
        f.Step(30);
        // The filter drops marks such as s.Update, which go to the same journal.
        Assert.Equal(new[] { "s.seq0", "s.seq1", "s.seq2", "after-nested", "s.seq0", "s.seq1", "s.seq2", "after-awaited" }, j.Where(e => e.Contains("seq") || e.StartsWith("after")));
    }
}
