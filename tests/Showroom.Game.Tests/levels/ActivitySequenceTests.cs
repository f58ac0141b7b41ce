/*
 * Checks when activities, delayed lists and timeline events fire, using small scenes built in code
 * and stepped by hand. Each test gives Scene a build action, which runs during the load and fills
 * the test's captured locals, so those can be used only after Scene returns. Callbacks land in a
 * Recorder together with the engine time, and the tests compare names, counts and times
 * afterwards. Time, Prefs and the current ActivityManager are reached through statics, so they
 * refer to the fixture that is open.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>The activity sequence on small scenes of its own: selection, start and completion timing, delayed event lists.</summary>
public class ActivitySequenceTests
{
    /// <summary>
    /// Keeps the notes in call order with the time of each, so one list can show order, count and
    /// delay.
    /// </summary>
    private sealed class Recorder : Component
    {
        public readonly List<(string what, float at)> calls = new();
        public void Note(string what) => calls.Add((what, Time.time));
    }

    /// <summary>
    /// The level is stored once the fixture exists but before the load, so the scene's objects
    /// already find it when they start. The step after the load gives them a first frame. The
    /// caller owns the returned fixture and disposes it.
    /// </summary>
    private static EngineFixture Scene(Action build, int level = 0)
    {
        var f = new EngineFixture(new SceneRegistry().Add("Levels", build));
        Prefs.SetInt(PrefKeys.Activity, level);
        f.Engine.Scenes.LoadImmediately("Levels");
        f.Step();
        return f;
    }

    /// <summary>
    /// Wires both event lists to the recorder under the activity's name: "level 0" notes "level 0
    /// init" and "level 0 complete", so a note tells both the activity and the list it came from.
    /// </summary>
    private static Activity NewActivity(Transform parent, string name, Recorder recorder, float initDelay = 0, float completeDelay = 0)
    {
        var activity = new GameObject(name, parent).AddComponent<Activity>();
        activity.OnInitDelayTimer = initDelay;
        activity.OnCompleteDelayTimer = completeDelay;
        activity.OnInit.Add(recorder, (r, what) => r.Note(what), name + " init");
        activity.OnComplete.Add(recorder, (r, what) => r.Note(what), name + " complete");
        return activity;
    }

    [Fact]
    public void Only_the_first_activity_of_the_stored_level_is_shown_and_becomes_current()
    {
        Recorder recorder = null!;
        Activity first = null!, second = null!, other = null!;
        using var f = Scene(() =>
        {
            recorder = new GameObject("Recorder").AddComponent<Recorder>();
            var root = new GameObject("Activities");
            var manager = root.AddComponent<ActivityManager>();
            // Lets the manager begin by itself; left at its default it waits, as the next test
            // shows.
            manager.InitFromGameManager = false;
            other = NewActivity(root.transform, "level 0", recorder);
            first = NewActivity(root.transform, "level 3 first", recorder);
            second = NewActivity(root.transform, "level 3 second", recorder);
            // Two entries share level 3, so the choice must stop at the first match, and the level
            // 0 entry in front shows that position alone does not decide.
            manager.Activity = new[]
            {
                new ActivityData { LevelIndex = 0, m_Activity = other },
                new ActivityData { LevelIndex = 3, m_Activity = first },
                new ActivityData { LevelIndex = 3, m_Activity = second },
            };
        }, level: 3);
        f.Step(2);
        Assert.True(first.gameObject.activeSelf);
        Assert.False(second.gameObject.activeSelf || other.gameObject.activeSelf);
        Assert.Same(first, ActivityManager.Instance!.CurrentActivity);
        Assert.Contains(f.Engine.Log.Lines, l => l.Text == "Level no is in 3");
        // The whole list is compared, so an init from either hidden activity, or an early
        // completion, would fail here too.
        Assert.Equal(new[] { "level 3 first init" }, recorder.calls.Select(c => c.what));
    }

    [Fact]
    public void A_manager_left_to_wait_for_init_shows_nothing()
    {
        Activity activity = null!;
        using var f = Scene(() =>
        {
            var recorder = new GameObject("Recorder").AddComponent<Recorder>();
            var root = new GameObject("Activities");
            var manager = root.AddComponent<ActivityManager>();
            activity = NewActivity(root.transform, "level 0", recorder);
            // The entry matches the stored level 0 and has no init delay, so only the manager's
            // waiting can keep it hidden.
            manager.Activity = new[] { new ActivityData { LevelIndex = 0, m_Activity = activity } };
        });
        f.StepSeconds(1f);
        Assert.False(activity.gameObject.activeSelf);
        Assert.Null(ActivityManager.Instance!.CurrentActivity);
    }

    [Fact]
    public void Two_completion_requests_a_tenth_of_a_second_apart_complete_twice_a_tenth_apart()
    {
        Recorder recorder = null!;
        Activity activity = null!;
        using var f = Scene(() =>
        {
            recorder = new GameObject("Recorder").AddComponent<Recorder>();
            var root = new GameObject("Activities");
            var manager = root.AddComponent<ActivityManager>();
            manager.InitFromGameManager = false;
            activity = NewActivity(root.transform, "level 0", recorder, completeDelay: 2f);
            manager.Activity = new[] { new ActivityData { LevelIndex = 0, m_Activity = activity } };
        });
        // Lets the activity start before completion is asked for.
        f.Step(2);
        float asked = Time.time;
        activity.OnActivityComplete();
        f.StepSeconds(0.1f);
        activity.OnActivityComplete();
        // Reaches 2.6 s after the first request, past both due times: 2.0 s for the first and 0.1
        // + 2.0 = 2.1 s for the second.
        f.StepSeconds(2.5f);
        var completions = recorder.calls.Where(c => c.what == "level 0 complete").Select(c => c.at - asked).ToList();
        Assert.Equal(2, completions.Count);
        Assert.InRange(completions[0], 1.99f, 2.04f);
        // The gap between completions matches the gap between requests, so the second request
        // neither restarts the first one's delay nor merges with it.
        Assert.InRange(completions[1] - completions[0], 0.09f, 0.12f);
    }

    [Fact]
    public void Each_delay_call_runs_the_list_once_after_its_own_delay()
    {
        Recorder recorder = null!;
        DelayTrigger trigger = null!;
        using var f = Scene(() =>
        {
            recorder = new GameObject("Recorder").AddComponent<Recorder>();
            trigger = new GameObject("Delay").AddComponent<DelayTrigger>();
            trigger.delaytrigger.Add(recorder, (r, what) => r.Note(what), "ran");
        });
        float start = Time.time;
        trigger.delay(1.5f);
        // The second call comes while the first is still pending. With 1.5 s each, the runs fall
        // due at 1.5 s and 0.5 + 1.5 = 2.0 s, and stepping ends at 2.5 s.
        f.StepSeconds(0.5f);
        trigger.delay(1.5f);
        f.StepSeconds(2f);
        var at = recorder.calls.Select(c => c.at - start).ToList();
        Assert.Equal(2, at.Count);
        Assert.InRange(at[0], 1.49f, 1.53f);
        Assert.InRange(at[1], 1.99f, 2.03f);
    }

    [Fact]
    public void A_timeline_event_reports_each_switch_on_and_off()
    {
        Recorder recorder = null!;
        GameObject watched = null!;
        using var f = Scene(() =>
        {
            recorder = new GameObject("Recorder").AddComponent<Recorder>();
            watched = new GameObject("Clip");
            var events = watched.AddComponent<TimeLineEvent>();
            events.OnTimeLineStart.Add(recorder, (r, what) => r.Note(what), "start");
            events.OnTimeLineEnd.Add(recorder, (r, what) => r.Note(what), "end");
            // The expected list opens with a single "start", so switching the clip off during the
            // build must leave no note.
            watched.SetActive(false);
        });
        // No frame is stepped between the switches or before the check, so the notes have to be
        // made inside SetActive itself.
        watched.SetActive(true);
        watched.SetActive(false);
        watched.SetActive(true);
        Assert.Equal(new[] { "start", "end", "start" }, recorder.calls.Select(c => c.what));
    }
}
