/*
 * Plays Tween components on a small scene and checks the scale, alpha or anchored position they
 * show at chosen times. Message builds one label whose two tweens share an id, so a call on Tweens
 * by id starts both, while a call on the component starts that one alone. Each test makes its
 * EngineFixture before the scene objects and steps one frame before it plays anything. Linear
 * easing keeps each expected value a plain fraction of the duration.
 */
using System.Numerics;
using static Showroom.Platform.UiFactory;

namespace Showroom.Platform.Tests;

public class TweenTests
{
    /// <summary>A message label that pops in over 0.2 s and fades out over 0.5 s after holding 1 s.</summary>
    private static (Text label, Tween pop, Tween fade) Message(string id = "Not Enough Cash")
    {
        var canvas = Canvas("HUD");
        var label = Label(canvas.transform, "Message", "Not Enough Cash", Top, new Vector2(0, 120), new Vector2(500, 60));
        var pop = label.gameObject.AddComponent<Tween>();
        pop.id = id; pop.kind = TweenKind.Scale; pop.from = Vector3.Zero; pop.to = Vector3.One; pop.duration = 0.2f; pop.ease = Ease.Linear;
        var fade = label.gameObject.AddComponent<Tween>();
        fade.id = id; fade.kind = TweenKind.Fade; fade.from = Vector3.One; fade.to = Vector3.Zero; fade.delay = 1f; fade.duration = 0.5f; fade.ease = Ease.Linear;
        return (label, pop, fade);
    }

    private static float Alpha(Text label) => label.GetComponent<CanvasGroup>()!.alpha;

    [Fact]
    public void Message_pops_holds_and_fades_on_game_time()
    {
        using var f = new EngineFixture();
        var (label, _, _) = Message();
        f.Step();

        // The result counts the tweens started under the id: here the pop and the fade.
        Assert.Equal(2, Tweens.PlayForward("Not Enough Cash"));
        Assert.Equal(0f, label.transform.localScale.X); // from value shown at once
        f.StepSeconds(0.1f);
        Assert.Equal(0.5f, label.transform.localScale.X, 3);
        f.StepSeconds(0.9f);
        Assert.Equal(1f, label.transform.localScale.X);
        Assert.Equal(1f, Alpha(label)); // still holding at 1 s
        // 1.25 s have now passed, 0.25 s beyond the fade's 1 s delay and so half of its 0.5 s:
        // alpha 0.5. The next 0.3 s run past its end at 1.5 s, and nothing is left playing.
        f.StepSeconds(0.25f);
        Assert.Equal(0.5f, Alpha(label), 2);
        f.StepSeconds(0.3f);
        Assert.Equal(0f, Alpha(label));
        Assert.Equal(0, f.Engine.GetSystem<TweenSystem>().PlayingCount);
    }

    [Fact]
    public void With_reduced_motion_a_pop_is_at_its_end_at_once_and_a_fade_still_fades()
    {
        using var f = new EngineFixture();
        f.Engine.Settings.Set(PlayerSettings.ReducedMotion, true);
        var (label, _, _) = Message();
        f.Step();
        Tweens.PlayForward("Not Enough Cash");
        // Read with no step after the play call, so the jump to the end has to happen inside that
        // call.
        Assert.Equal(1f, label.transform.localScale.X);
        f.StepSeconds(1.25f);
        Assert.Equal(1f, label.transform.localScale.X);
        Assert.Equal(0.5f, Alpha(label), 2);
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_tweens_but_not_unscaled_ones()
    {
        using var f = new EngineFixture();
        var (label, pop, fade) = Message();
        // With the 1 s delay left in, the fade would be only 0.1 s under way after the 1.1 s
        // stepped below, and alpha would not reach 0.
        fade.delay = 0; fade.ignoreTimeScale = true;
        f.Step();
        Tweens.PlayForward("Not Enough Cash");
        f.StepSeconds(0.1f);
        // The pop is 0.1 s into its 0.2 s and must stay at scale 0.5 through the frozen second.
        // Once time runs again, another 0.1 s finishes it.
        Time.timeScale = 0;
        f.StepSeconds(1f);
        Assert.Equal(0.5f, label.transform.localScale.X, 3);
        Assert.Equal(0f, Alpha(label));
        Time.timeScale = 1;
        f.StepSeconds(0.1f);
        Assert.False(pop.isPlaying);
    }

    [Fact]
    public void Play_forward_at_the_end_starts_over_and_play_backwards_runs_to_the_start()
    {
        using var f = new EngineFixture();
        var (label, pop, fade) = Message();
        var events = new List<string>();
        pop.onComplete.AddListener(() => events.Add("complete"));
        pop.onRewind.AddListener(() => events.Add("rewind"));
        f.Step();

        pop.PlayForward();
        f.StepSeconds(0.3f);
        pop.PlayForward(); // asked again once shown: pops again
        Assert.Equal(0f, label.transform.localScale.X);
        f.StepSeconds(0.3f);
        // Runs from scale 1 at the same speed: 0.1 s of the 0.2 s gives 0.5, and the next 0.2 s
        // pass the start, which raises onRewind and not a third onComplete.
        pop.PlayBackwards();
        f.StepSeconds(0.1f);
        Assert.Equal(0.5f, label.transform.localScale.X, 3);
        f.StepSeconds(0.2f);
        Assert.Equal(0f, label.transform.localScale.X);
        Assert.Equal(["complete", "complete", "rewind"], events);
        // The fade has the same id, but playing the pop through its own component must not start
        // it.
        Assert.False(fade.isPlaying);
    }

    [Fact]
    public void Ping_pong_loops_and_move_drives_the_anchored_position()
    {
        using var f = new EngineFixture();
        var canvas = Canvas("HUD");
        var panel = Rect(canvas.transform, "Panel", Left, new Vector2(-400, 0), new Vector2(300, 400));
        var slide = panel.gameObject.AddComponent<Tween>();
        slide.id = "slide"; slide.kind = TweenKind.Move; slide.from = new Vector3(-400, 0, 0); slide.to = new Vector3(20, 0, 0);
        // Two ping-pong loops are one trip out and one back, 0.5 s each. At 0.75 s the panel is
        // halfway back over 420 units, 20 - 210 = -190; after 1 s it rests at -400 and counts as
        // complete.
        slide.duration = 0.5f; slide.ease = Ease.Linear; slide.loops = 2; slide.pingPong = true;
        f.Step();

        Tweens.Restart("slide");
        f.StepSeconds(0.5f);
        Assert.Equal(20f, panel.anchoredPosition.X, 1);
        f.StepSeconds(0.25f);
        Assert.Equal(-190f, panel.anchoredPosition.X, 1);
        f.StepSeconds(0.3f);
        Assert.Equal(-400f, panel.anchoredPosition.X);
        Assert.True(slide.isComplete);
        // An id that no tween has gives a count of 0, not an exception.
        Assert.Equal(0, Tweens.PlayForward("no such id"));
    }
}
