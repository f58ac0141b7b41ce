/*
 * Builds small audio managers from clips made in memory and checks how their sounds array becomes
 * audio sources, and which source a name reaches. Most tests look at isPlaying on the sources and
 * need only a bare engine. AudioManager.instance is shared through a static member, so one test
 * creates two managers and changes scene to see which one keeps it. The last test opens a real
 * menu scene to check the game's own list.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>The registry of named sounds: one configured source per entry, the first manager kept, and lookups by exact name.</summary>
public class AudioManagerTests
{
    /// <summary>
    /// The samples are all zero, so the name is what tells one test clip from another.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, 8000, new float[800]);

    /// <summary>
    /// The sounds are assigned before the component is added, because adding it builds the sources:
    /// the tests read them straight afterwards without a step.
    /// </summary>
    private static AudioManager Manager(string objectName, params Sound[] sounds)
    {
        var manager = new AudioManager { sounds = sounds };
        new GameObject(objectName).AddComponent(manager);
        return manager;
    }

    [Fact]
    public void Each_entry_gets_its_own_source_configured_in_entry_order()
    {
        using var f = new EngineFixture();
        var manager = Manager("Audio",
            new Sound { name = "a", clip = Clip("a"), volume = 0.3f, pitch = 0.9f, loop = true },
            new Sound { name = "b", clip = Clip("b"), volume = 0.6f, pitch = 0.5f, PlayOnAWake = true });
        var sources = manager.gameObject.GetComponents<AudioSource>();
        Assert.Equal(2, sources.Length);
        Assert.Equal(("a", 0.3f, 0.9f, true, false, false), (sources[0].clip!.name, sources[0].volume, sources[0].pitch, sources[0].loop, sources[0].playOnAwake, sources[0].isPlaying));
        // An entry marked to play on awake is already playing here, before any step has run, while
        // the first entry stays silent.
        Assert.Equal(("b", 0.6f, 0.5f, false, true, true), (sources[1].clip!.name, sources[1].volume, sources[1].pitch, sources[1].loop, sources[1].playOnAwake, sources[1].isPlaying));
        // The source is also stored back on its entry, which is how the other tests reach it.
        Assert.Same(sources[0], manager.sounds[0].source);
    }

    [Fact]
    public void The_first_manager_stays_the_instance_and_survives_loads_and_a_later_one_still_builds_its_sources()
    {
        // The two scenes are empty; they exist so that loading the second one clears away whatever
        // belongs to the first.
        using var f = new EngineFixture(new SceneRegistry().Add("One", () => { }).Add("Two", () => { }));
        f.Engine.Scenes.LoadImmediately("One");
        var first = Manager("First", new Sound { name = "a", clip = Clip("a") });
        var second = Manager("Second", new Sound { name = "a", clip = Clip("a") }, new Sound { name = "b", clip = Clip("b") });
        Assert.Same(first, AudioManager.instance);
        // Losing the instance role doesn't stop the second manager from building a source for each
        // of its own entries.
        Assert.Equal(2, second.gameObject.GetComponents<AudioSource>().Length);
        f.Engine.Scenes.LoadImmediately("Two");
        Assert.True(first.IsAlive());
        // Only the first manager is carried over; the second goes with its scene, and the instance
        // still points to a live object.
        Assert.False(second.IsAlive());
        Assert.Same(first, AudioManager.instance);
    }

    [Fact]
    public void Play_takes_the_first_entry_of_a_name_and_tells_names_apart_by_case()
    {
        using var f = new EngineFixture();
        var m = Manager("Audio",
            new Sound { name = "coin", clip = Clip("first") },
            new Sound { name = "coin", clip = Clip("second") },
            new Sound { name = "Coin", clip = Clip("capital") });
        m.play("coin");
        // Both "coin" entries match, but the search ends at the first, so the second can't be
        // reached by name.
        Assert.Equal([true, false, false], m.sounds.Select(s => s.source!.isPlaying));
        m.play("Coin");
        Assert.True(m.sounds[2].source!.isPlaying);
        Assert.False(m.sounds[1].source!.isPlaying);
    }

    [Fact]
    public void A_name_no_entry_has_plays_nothing_and_writes_one_line()
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var m = Manager("Audio", new Sound { name = "coin", clip = Clip("coin") });
        // An unknown name is reported as an error line and does not throw, so a wrong name costs a
        // sound and not the game.
        m.play("trumpet");
        Assert.False(m.sounds[0].source!.isPlaying);
        Assert.Equal(["No sound named \"trumpet\""], f.Errors);
    }

    [Fact]
    public void One_music_plays_at_a_time_and_asking_again_does_not_restart_it()
    {
        using var f = new EngineFixture();
        var m = Manager("Audio",
            new Sound { name = "menu", clip = Clip("menu"), loop = true },
            new Sound { name = "play", clip = Clip("play"), loop = true },
            new Sound { name = "click", clip = Clip("click") });
        m.play("click");
        m.PlayMusic("menu");
        f.Step(3);
        // The position is taken after three steps of playback. A restart would set it back to the
        // beginning, so an unchanged value shows that the second request was ignored.
        float at = m.sounds[0].source!.time;
        m.PlayMusic("menu");
        Assert.Equal(at, m.sounds[0].source!.time);
        m.PlayMusic("play");
        // Switching music stops only the other music: the click, started with play, goes on
        // sounding.
        Assert.Equal([false, true, true], m.sounds.Select(s => s.source!.isPlaying));
    }

    [Fact]
    public void The_game_registry_has_every_named_sound_and_buttons_play_the_click()
    {
        using var f = new MenuFixture(ModeSelectionScene.Name);
        var names = AudioManager.instance!.sounds.Select(s => s.name).ToArray();
        // The order is checked as well as the names, and the click must come first because it is
        // fetched by index 0 below.
        Assert.Equal([GameSounds.Click, GameSounds.CashIn, GameSounds.CashOut, GameSounds.Door, GameSounds.Sale, GameSounds.Refusal,
            GameSounds.Unlock, GameSounds.MenuMusic, GameSounds.PlayMusic], names);
        Assert.All(AudioManager.instance.sounds, s => Assert.NotNull(s.clip));
        var click = AudioManager.instance.sounds[0].source!;
        Assert.False(click.isPlaying);
        f.Click("LevelMode");
        Assert.True(click.isPlaying);
    }
}
