/*
 * Checks when audio sources start, stop, stand still and resume, by stepping the engine and
 * reading their state and position. Sources come from Make and play one shared clip of a second,
 * so 60 frames are one pass at normal pitch and positions can be worked out from frame counts. The
 * fixture has to exist before Make is called, since the objects belong to a running engine. Pause
 * and hold act through AudioListener on the current engine, not on a single source.
 */
namespace Showroom.Platform.Tests;

public class AudioSourceTests
{
    /// <summary>
    /// 1000 samples at 1000 a second; the content is silence, as only the length matters here.
    /// </summary>
    private static readonly AudioClip OneSecond = new("tone", 1000, new float[1000]);

    /// <summary>A source configured while its object is inactive, as scene data does it.</summary>
    private static AudioSource Make(bool playOnAwake, bool loop = false, bool active = true)
    {
        var go = new GameObject("speaker");
        // Were the object active, the source would be enabled as it is added, before its clip and
        // playOnAwake are set.
        go.SetActive(false);
        var s = go.AddComponent<AudioSource>();
        s.clip = OneSecond; s.playOnAwake = playOnAwake; s.loop = loop;
        go.SetActive(active);
        return s;
    }

    [Fact]
    public void Play_when_enabled_starts_on_every_enable_and_disabling_stops()
    {
        using var f = new EngineFixture();
        var quiet = Make(playOnAwake: false);
        var s = Make(playOnAwake: true, active: false);
        Assert.False(s.isPlaying);

        s.gameObject.SetActive(true);
        Assert.True(s.isPlaying);
        Assert.False(quiet.isPlaying);
        // 30 frames are half a second of the clip.
        f.Step(30);
        Assert.InRange(s.time, 0.45f, 0.55f);

        s.gameObject.SetActive(false);
        Assert.False(s.isPlaying);
        s.gameObject.SetActive(true);
        Assert.True(s.isPlaying);
        // Enabling again starts from the beginning, not from where disabling cut the sound off.
        Assert.Equal(0f, s.time);
    }

    [Fact]
    public void Global_pause_holds_every_source_where_it_is_and_time_scale_does_not()
    {
        using var f = new EngineFixture();
        var s = Make(playOnAwake: true, loop: true);
        f.Step(12);
        float before = s.time;

        AudioListener.pause = true;
        f.Step(30);
        Assert.True(s.isPlaying);
        Assert.Equal(before, s.time);

        AudioListener.pause = false;
        // Stops game time but not sound: 12 more frames still move the source by 0.2 s.
        Time.timeScale = 0f;
        f.Step(12);
        Assert.InRange(s.time, before + 0.19f, before + 0.21f);
    }

    [Fact]
    public void Pause_flag_belongs_to_the_engine_and_outlives_scene_loads()
    {
        var scenes = new SceneRegistry().Add("Test", () => { }).Add("Other", () => { });
        using var a = new EngineFixture(scenes);
        using var b = new EngineFixture();
        // Making b put its engine in a's place as the current one, so a has to be chosen again
        // before its flag is set.
        a.Engine.MakeCurrent();
        AudioListener.pause = true;
        a.Engine.Scenes.LoadImmediately("Other");
        Assert.True(AudioListener.pause);
        b.Engine.MakeCurrent();
        Assert.False(AudioListener.pause);
    }

    /// <summary>
    /// 72 frames are 1.2 s. The plain clip has ended, the looping one is 0.2 s into its second
    /// pass, and at half pitch only 0.6 s of the clip has been played.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, false)]
    [InlineData(true, 1f, true)]
    [InlineData(false, 0.5f, true)]
    public void Clip_end_stops_unless_looping_or_slowed(bool loop, float pitch, bool playingAfterOnePointTwoSeconds)
    {
        using var f = new EngineFixture();
        var s = Make(playOnAwake: false, loop: loop);
        s.pitch = pitch;
        s.Play();
        f.Step(72);
        Assert.Equal(playingAfterOnePointTwoSeconds, s.isPlaying);
        if (loop) Assert.InRange(s.time, 0.15f, 0.25f);
    }

    [Fact]
    public void Play_without_clip_does_nothing_and_replay_restarts()
    {
        using var f = new EngineFixture();
        var s = Make(playOnAwake: false);
        s.clip = null;
        s.Play();
        Assert.False(s.isPlaying);

        s.clip = OneSecond;
        s.Play();
        int first = s.playbackId;
        f.Step(30);
        s.Play();
        Assert.Equal(0f, s.time);
        // The id tells a restart from a sound that simply went on.
        Assert.NotEqual(first, s.playbackId);
    }

    [Fact]
    public void A_hold_stands_what_played_before_it_still_until_its_last_holder_lets_go_and_a_sound_started_since_plays()
    {
        using var f = new EngineFixture();
        var music = Make(playOnAwake: true, loop: true);
        var click = Make(playOnAwake: false);
        var audio = Engine.Current.GetSystem<AudioSystem>();
        f.Step(6);
        float at = music.time;
        // Any object can be a holder. Two are used to show that releasing one leaves the hold in
        // force.
        object menu = new(), books = new();

        // The press that opens the holding screen clicks in the frame the hold begins: that click plays.
        var press = Make(playOnAwake: false);
        press.Play();
        AudioListener.Hold(menu);
        AudioListener.Hold(books);
        Assert.False(audio.IsHeld(press));
        click.Play();
        f.Step(12);
        Assert.Equal(at, music.time);
        Assert.True(audio.IsHeld(music));
        Assert.False(audio.IsHeld(click));
        Assert.InRange(click.time, 0.19f, 0.21f);

        AudioListener.Release(menu);
        f.Step(6);
        Assert.Equal(at, music.time);
        AudioListener.Release(books);
        f.Step(6);
        Assert.False(audio.IsHeld(music));
        // Six frames after the last release the music is 0.1 s past where it stood, so the held
        // time is not skipped over.
        Assert.InRange(music.time, at + 0.09f, at + 0.11f);
    }
}
