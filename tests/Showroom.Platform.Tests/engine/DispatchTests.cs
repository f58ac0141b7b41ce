/*
 * Checks what happens when the set of running components or coroutines changes in the middle of a
 * pass. Recorder components write their handler calls to a shared journal, and an onUpdate
 * callback lets one of them interfere with another. Creation order matters throughout: the
 * interfering party is created first so that it runs before its victim within the same pass.
 */
namespace Showroom.Platform.Tests;

/// <summary>
/// The per-frame lists check only the component's own flags, trusting that deactivating,
/// disabling or destroying takes a component off at once. These guard that trust within one pass.
/// </summary>
public sealed class DispatchTests
{
    [Theory]
    [InlineData("deactivate object")]
    [InlineData("deactivate parent")]
    [InlineData("disable component")]
    [InlineData("destroy object")]
    [InlineData("destroy component")]
    public void Component_taken_off_by_an_earlier_Update_gets_no_Update_that_frame(string how)
    {
        using var f = new EngineFixture();
        var journal = new List<string>();
        var first = new GameObject("first").AddComponent<Recorder>();
        var parent = new GameObject("parent");
        var victim = new GameObject("victim", parent.transform).AddComponent<Recorder>();
        first.label = "first"; victim.label = "victim";
        first.journal = victim.journal = journal;
        // This frame puts both components into regular updating, so the removal below hits an
        // entry already in the running lists.
        f.Step();

        // The callback runs in all three frames, so removing a victim that is already gone must be
        // harmless as well.
        first.onUpdate = _ =>
        {
            switch (how)
            {
                case "deactivate object": victim.gameObject.SetActive(false); break;
                case "deactivate parent": parent.SetActive(false); break;
                case "disable component": victim.enabled = false; break;
                case "destroy object": World.Destroy(victim.gameObject); break;
                case "destroy component": World.Destroy(victim); break;
            }
        };
        journal.Clear();
        f.Step(3);

        Assert.DoesNotContain("victim.Update", journal);
        Assert.Equal(3, journal.Count(e => e == "first.Update"));
    }

    [Fact]
    public void A_throwing_Update_skips_only_itself_every_frame()
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var journal = new List<string>();
        foreach (var name in new[] { "a", "bad", "c" })
        {
            var r = new GameObject(name).AddComponent<Recorder>();
            r.label = name; r.journal = journal;
            if (name == "bad") r.onUpdate = _ => throw new InvalidOperationException("boom");
        }
        f.Step(2);
        // The failing component is called again in the second frame, so an exception neither
        // disables it nor stops the ones after it.
        Assert.Equal(["a.Update", "bad.Update", "c.Update", "a.Update", "bad.Update", "c.Update"], journal.Where(e => e.EndsWith(".Update")));
        Assert.Equal(2, f.Errors.Count(e => e.Contains("boom")));
    }

    [Fact]
    public void A_sequence_stopped_by_another_in_the_same_pass_does_not_run_and_is_dropped()
    {
        using var f = new EngineFixture();
        var journal = new List<string>();
        var owner = new GameObject("owner").AddComponent<Recorder>();
        owner.label = "o"; owner.journal = journal;
        f.Step();
        Coroutine? victim = null;
        // Stopper is started before the sequence it stops, so it is resumed first in the pass. Its
        // victim variable is still null at this point.
        owner.StartCoroutine(Stopper());
        victim = owner.StartCoroutine(owner.Ticker(0f));
        int before = f.Engine.Coroutines.Count;
        f.Step(3);

        Assert.DoesNotContain("o.seq1", journal);
        Assert.True(victim!.IsDone);
        // Both entries must be gone: Stopper has run to its end, and the stopped sequence is
        // removed without being resumed.
        Assert.Equal(before - 2, f.Engine.Coroutines.Count);

        System.Collections.IEnumerator Stopper()
        {
            // Waiting one pass gives the test time to assign victim, which the local function
            // captures as a variable and not by its value at the start.
            yield return null;
            owner.StopCoroutine(victim);
        }
    }
}
