/*
 * Drives a PlayableDirector through hand-stepped frames and checks what its tracks did to their
 * targets. A test builds targets and tracks, passes the tracks to Director, starts playback, then
 * steps the fixture and reads the director or the target. Activation is checked through a journal
 * shared by ActivationRecorder components, so order across objects shows. Journal times are game
 * time, not timeline time: they include frames stepped before Play and go on counting during a
 * pause.
 */
using System.Numerics;

namespace Showroom.Platform.Tests;

public class PlayableDirectorTests
{
    private const float Delta = 0.05f;

    private static GameObject Clip(string name, List<string> journal)
    {
        var go = new GameObject(name);
        // Must come before the recorder is added: on an active object OnEnable would run at once
        // and write an "on" into the recorder's own list, before the shared journal is assigned.
        go.SetActive(false);
        go.AddComponent<ActivationRecorder>().journal = journal;
        return go;
    }

    private static PlayableDirector Director(params TimelineTrack[] tracks)
    {
        var d = new GameObject("timeline").AddComponent<PlayableDirector>();
        d.tracks.AddRange(tracks);
        return d;
    }

    [Fact]
    public void Activation_tracks_run_enable_and_disable_handlers_in_order_at_their_times()
    {
        using var f = new EngineFixture();
        var journal = new List<string>();
        var a = Clip("a", journal);
        var b = Clip("b", journal);
        var d = Director(
            new ActivationTrack { target = a, start = 0.5f, end = 1f },
            new ActivationTrack { target = b, start = 0.75f, end = 1.5f });
        // Moves game time to 0.10 before Play, so timeline and game time differ: a's start at 0.5
        // is journalled as 0.60 and b's end at 1.5 as 1.60. The 40 steps after Play cover 2 s,
        // past the last clip.
        f.Step(2, Delta);
        d.Play();
        f.Step(40, Delta);
        Assert.Equal(new[] { "a on @0.60", "b on @0.85", "a off @1.10", "b off @1.60" }, journal);
        Assert.Equal(PlayState.Stopped, d.state);
    }

    [Fact]
    public void Clip_at_zero_starts_inside_play_and_a_clip_skipped_in_one_frame_still_reports_both()
    {
        using var f = new EngineFixture();
        var journal = new List<string>();
        var d = Director(
            new ActivationTrack { target = Clip("first", journal), start = 0f, end = 0.2f },
            new ActivationTrack { target = Clip("blink", journal), start = 0.3f, end = 0.35f });
        d.Play();
        // No frame has been stepped yet, so Play itself must apply the state at time 0.
        Assert.Equal(new[] { "first on @0.00" }, journal);
        // One 0.5 s frame jumps past first's end at 0.2 and over the whole of blink, 0.3 to 0.35.
        // The reports keep timeline order, but they carry the same game time, that of the frame.
        f.Step(1, 0.5f);
        Assert.Equal(new[] { "first on @0.00", "first off @0.50", "blink on @0.50", "blink off @0.50" }, journal);
    }

    [Fact]
    public void Play_early_in_a_frame_first_advances_next_frame()
    {
        using var f = new EngineFixture();
        var d = Director(new ActivationTrack { target = new GameObject("c"), start = 0f, end = 1f });
        // Start runs within the first step, so Play falls inside a frame already under way. That
        // frame must leave the time at 0; the second step brings it to 0.05.
        d.gameObject.AddComponent<DirectorStarter>().director = d;
        f.Step(1, Delta);
        Assert.Equal(PlayState.Playing, d.state);
        Assert.Equal(0f, d.time);
        f.Step(1, Delta);
        Assert.Equal(Delta, d.time, 4);
    }

    /// <summary>
    /// The keys run from x = 0 at 0 s to x = 2 at 1 s. Smooth at 0.25 gives 3 * 0.25² - 2 * 0.25³ =
    /// 0.15625 of the way, so x = 0.3125. At 3 s the last key is long past and x stays 2.
    /// </summary>
    [Theory]
    [InlineData(KeyInterpolation.Linear, 0.5f, 1f)]
    [InlineData(KeyInterpolation.Linear, 1f, 2f)]
    [InlineData(KeyInterpolation.Smooth, 0.25f, 0.3125f)]
    [InlineData(KeyInterpolation.Smooth, 3f, 2f)]
    public void Position_track_interpolates_between_keys_and_holds_the_last(KeyInterpolation how, float at, float x)
    {
        using var f = new EngineFixture();
        var panel = new GameObject("panel");
        var d = Director(new PositionTrack { target = panel.transform, interpolation = how, keys = [new(0f, Vector3.Zero), new(1f, new Vector3(2, 0, 0))] });
        d.wrapMode = DirectorWrapMode.Hold;
        d.Play();
        // Rounds because the float quotient can land just below a whole number, and a bare cast
        // would then drop a frame.
        f.Step((int)MathF.Round(at / Delta), Delta);
        Assert.Equal(x, panel.transform.localPosition.X, 3);
    }

    [Fact]
    public void Rotation_track_turns_the_target()
    {
        using var f = new EngineFixture();
        var door = new GameObject("door");
        var d = Director(new RotationTrack { target = door.transform, interpolation = KeyInterpolation.Linear, keys = [RotationKey.Euler(0, 0, 0, 0), RotationKey.Euler(1, 0, 90, 0)] });
        d.Play();
        // Ten steps reach 0.5 s, halfway between the keys at 0 s and 1 s, so half of 90 degrees.
        f.Step(10, Delta);
        Assert.Equal(45f, door.transform.localEulerAngles.Y, 2);
    }

    [Theory]
    [InlineData(DirectorWrapMode.None, PlayState.Stopped, "on,off")]
    [InlineData(DirectorWrapMode.Hold, PlayState.Playing, "on,off")]
    [InlineData(DirectorWrapMode.Loop, PlayState.Playing, "on,off,on,off,on")]
    public void Wrap_mode_decides_what_happens_at_the_end(DirectorWrapMode wrap, PlayState after, string reports)
    {
        using var f = new EngineFixture();
        var journal = new List<string>();
        var d = Director(new ActivationTrack { target = Clip("c", journal), start = 0f, end = 0.5f });
        // Longer than the clip, which leaves a gap of 0.5 s before the end. The 45 steps cover
        // 2.25 s: with Loop the clip turns on at 0, 1 and 2 and off at 0.5 and 1.5, ending in the
        // third pass while on.
        d.duration = 1f;
        d.wrapMode = wrap;
        d.Play();
        f.Step(45, Delta);
        Assert.Equal(after, d.state);
        Assert.Equal(reports, string.Join(",", journal.Select(j => j.Split(' ')[1])));
    }

    [Fact]
    public void Stop_sets_after_states_and_pause_holds_time()
    {
        using var f = new EngineFixture();
        var journal = new List<string>();
        var keep = Clip("keep", journal);
        var d = Director(
            new ActivationTrack { target = Clip("drop", journal), start = 0f, end = 5f },
            new ActivationTrack { target = keep, start = 0f, end = 5f, after = ActivationAfter.Active });
        d.Play();
        f.Step(4, Delta);
        d.Pause();
        // Game time runs on to 0.70 while the timeline stays at 0.2. Two more steps after resuming
        // give 0.3 on the timeline and 0.80 in the journal, and resuming adds no second "on".
        f.Step(10, Delta);
        Assert.Equal(0.2f, d.time, 3);
        d.Play();
        f.Step(2, Delta);
        Assert.Equal(0.3f, d.time, 3);
        // Stop turns drop off at once, without a step. keep has after set to Active, so it stays
        // on and reports no "off", and the time returns to 0.
        d.Stop();
        Assert.Equal(new[] { "drop on @0.00", "keep on @0.00", "drop off @0.80" }, journal);
        Assert.True(keep.activeSelf);
        Assert.Equal(0f, d.time);
    }

    [Fact]
    public void Time_scale_zero_freezes_the_timeline()
    {
        using var f = new EngineFixture();
        var journal = new List<string>();
        var d = Director(new ActivationTrack { target = Clip("c", journal), start = 0.2f, end = 1f });
        d.Play();
        Time.timeScale = 0f;
        f.Step(100, Delta);
        Assert.Equal(0f, d.time);
        Assert.Empty(journal);
        Time.timeScale = 1f;
        // Five steps reach 0.25 s, just past the clip's start at 0.2.
        f.Step(5, Delta);
        Assert.Single(journal);
    }

    [Fact]
    public void Copy_of_a_template_plays_on_its_own_objects()
    {
        using var f = new EngineFixture();
        var template = GameObject.CreateTemplate("door");
        var panel = new GameObject("panel", template.transform);
        var d = template.AddComponent<PlayableDirector>();
        // The track points at the template's own child, so the copy is right only if Instantiate
        // redirects that reference to the copied panel. Otherwise the template's panel would move
        // instead.
        d.tracks.Add(new PositionTrack { target = panel.transform, keys = [new(0f, Vector3.Zero), new(1f, Vector3.UnitX)] });
        d.playOnAwake = true;

        var copy = World.Instantiate(template);
        f.Step(30, Delta);
        Assert.Equal(1f, copy.transform.Find("panel")!.localPosition.X, 3);
        Assert.Equal(0f, panel.transform.localPosition.X);
    }
}
