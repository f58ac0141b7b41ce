using Showroom.Game;
using Showroom.Platform;

namespace Showroom.Game.Tests;

public sealed class RatingPromptTests
{
    [Theory]
    [InlineData("Rate Now", "Rate Button pressed", true)]
    [InlineData("Later", "Remind Button pressed", false)]
    [InlineData("Decline", "Declined Button pressed", false)]
    public void The_prompt_comes_2_5_s_after_start_and_each_answer_writes_only_its_line(string button, string line, bool opensStore)
    {
        // A fresh directory for each case keeps saved prefs from one answer out of the next case,
        // while both launches below share it.
        var dir = Path.Combine(Path.GetTempPath(), "rating-" + Guid.NewGuid().ToString("N"));
        // The second launch runs on the data the first one left, so no answer, not even "Decline",
        // may keep the prompt from coming again.
        for (int launch = 0; launch < 2; launch++)
        {
            using var rig = new AdRig(dataPath: dir);
            // The two steps bracket the delay: nothing is open at 2.3 s, and the dialog is there
            // at 2.3 + 0.3 = 2.6 s.
            rig.Fixture.StepSeconds(2.3f);
            Assert.Empty(rig.Dialogs.Open);
            rig.Fixture.StepSeconds(0.3f);
            var dialog = Assert.Single(rig.Dialogs.Open);
            var texts = dialog.GetComponentsInChildren<Text>().Select(t => t.text).ToList();
            Assert.Contains("Like this game?", texts);
            Assert.Contains("Please take a moment to rate it. Thanks for your support!", texts);
            Assert.Contains("Rate Now", texts);
            Assert.Contains("Later", texts);

            rig.Click(rig.DialogButton(button));
            Assert.Empty(rig.Dialogs.Open);
            // The completion event is shared: the facade and the pop-up view each write the line.
            Assert.Equal([line, line], rig.Lines.Where(l => l.EndsWith("Button pressed")));
            // Each launch has its own rig, so the list holds one address per pass for "Rate Now"
            // and stays empty for the other two answers.
            Assert.Equal(opensStore ? ["https://play.google.com/store/apps/details?id=com.showroom.game"] : [], rig.Launched);
            rig.Step();
        }
        // The rig is disposed at the end of each pass, so it is gone before its data directory is
        // deleted.
        Directory.Delete(dir, true);
    }

    [Fact]
    public void The_dialog_takes_the_pointer_so_a_control_beneath_it_is_not_pressed()
    {
        // Assigned by the scene callback while the rig is built, so it may be used only after the
        // constructor returns.
        Button beneath = null!;
        int pressed = 0;
        using var rig = new AdRig(moreSceneData: () =>
        {
            var canvas = UiFactory.Canvas("Menu");
            beneath = UiFactory.Button(canvas.transform, "Play", "Play", UiFactory.Center, default, new(300, 300));
        });
        beneath.onClick.AddListener(() => pressed++);
        rig.Fixture.StepSeconds(2.6f);
        Assert.Single(rig.Dialogs.Open);
        // The pointer goes down and up at a bare screen point, so what lies on top there decides
        // which control gets it.
        rig.Press(new(640, 300), true);
        rig.Press(new(640, 300), false);
        Assert.Equal(0, pressed);
        rig.Click(rig.DialogButton("Later"));
        // With the dialog gone the same button does respond, which shows that the zero above came
        // from the dialog and not from a dead button.
        rig.Click(beneath);
        Assert.Equal(1, pressed);
    }

    [Fact]
    public void Start_dialogs_show_one_at_a_time_and_Escape_answers_the_rating_prompt_later()
    {
        using var rig = new AdRig();
        rig.Fixture.StepSeconds(2.6f);
        rig.Engine.GetSystem<DeviceServices>().ReachabilityOverride = false;
        rig.Step();
        Assert.Equal(["Rate Dialog", "Message Dialog"], rig.Dialogs.Open.Select(d => d.name));
        Assert.Equal([true, false], rig.Dialogs.Open.Select(d => d.activeSelf));
        Assert.Equal(Key.Escape, rig.DialogButton("Later").secondShortcut);

        rig.Engine.Input.Press(Key.Escape);
        rig.Step();
        rig.Engine.Input.Release(Key.Escape);
        rig.Step();
        Assert.Equal(2, rig.Lines.Count(l => l == "Remind Button pressed"));
        var next = Assert.Single(rig.Dialogs.Open);
        Assert.True(next.activeSelf, "the waiting notice shows once the prompt is answered");
        rig.Click(rig.DialogButton("Retry"));
        Assert.Empty(rig.Dialogs.Open);
    }

    [Fact]
    public void The_gated_prompt_shows_only_with_POP_set_and_MGRU_clear_and_sends_its_screen_view()
    {
        // Without the prefs nothing is open at 2.1 s, so a dialog at that same moment further down
        // can only be the gated prompt and not the ordinary one due at 2.5 s.
        using (var rig = new AdRig())
        {
            rig.Fixture.StepSeconds(2.1f);
            Assert.Empty(rig.Dialogs.Open);
        }
        using var listener = new HitListener();
        var dir = Path.Combine(Path.GetTempPath(), "gate-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        // The file must be in place before the rig starts on this directory. MGRU is left out, and
        // a missing key counts as clear.
        File.WriteAllText(Path.Combine(dir, "prefs.json"), """{"POP": 1, "AmazonAds": 1}""");
        using (var rig = new AdRig(dataPath: dir, settings: s => s.Set(MonetisationSettings.AnalyticsEndpoint, listener.Endpoint)))
        {
            rig.Fixture.StepSeconds(2.1f);
            Assert.Single(rig.Dialogs.Open);
            // Next waits up to ten seconds, since the request is received on another thread. Only
            // the tail of the query is compared.
            Assert.EndsWith("&cd=RUR&qt=2500&z=185", listener.Next());
            rig.Click(rig.DialogButton("Rate Now"));
            // With these prefs the rating link is the amzn address, where the first test gets the
            // web store address.
            Assert.Equal(["amzn://apps/android?p=com.showroom.game"], rig.Launched);
            Assert.Equal(2, rig.Lines.Count(l => l == "Rate Button pressed"));
        }
        Directory.Delete(dir, true);
    }

    [Fact]
    public void The_no_connection_notice_comes_once_per_run()
    {
        using var rig = new AdRig();
        var device = rig.Engine.GetSystem<DeviceServices>();
        // With no override set the device counts as connected, so ten steps bring no notice.
        rig.Step(10);
        Assert.Empty(rig.Dialogs.Open);

        device.ReachabilityOverride = false;
        rig.Step();
        var notice = Assert.Single(rig.Dialogs.Open);
        var texts = notice.GetComponentsInChildren<Text>().Select(t => t.text).ToList();
        Assert.Equal(["No Internet!", "Please connect to internet and try again.", "Retry"], texts);
        rig.Click(rig.DialogButton("Retry"));
        Assert.Contains("Ok button Clicked", rig.Lines);

        // Going online and offline again would give a second notice if only the change in
        // reachability were watched; the list must stay empty.
        device.ReachabilityOverride = true;
        rig.Step(5);
        device.ReachabilityOverride = false;
        rig.Step(5);
        Assert.Empty(rig.Dialogs.Open);
        Assert.False(PopupView.internet);
    }

    [Fact]
    public void Store_links_before_the_facade_starts_use_an_empty_prefix()
    {
        // The refused link is reported as an error, which the fixture has to be told to expect.
        using var f = new EngineFixture { ErrorsExpected = true };
        // This launcher accepts any address, so the refusal checked below cannot come from it.
        f.Engine.GetSystem<DeviceServices>().Launcher = _ => true;
        // Show_Rating is called with no step in between, so the component has been added but has
        // not started yet.
        var early = new GameObject("Ads").AddComponent<Ads>();
        early.Show_Rating();
        // The bare identifier is not an address the device opener takes.
        Assert.Equal("", early.PathOnStore);
        Assert.Contains(f.Errors, e => e.Contains("Refused to open \"com.showroom.game\""));
    }
}
