using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The scene data's way to the named sounds: the manager the boot scene made, or, in a scene
/// started on its own, a new one with the game's registry (which then survives like the boot one).
/// </summary>
public static class GameAudio
{
    public static AudioManager Ensure()
    {
        if (AudioManager.instance.IsAlive()) return AudioManager.instance!;
        // One made earlier in this same build is not the instance until the build ends.
        var built = World.FindFirst<AudioManager>();
        return built.IsAlive() ? built! : Build();
    }

    /// <summary>A manager with the game's registry on its own object.</summary>
    public static AudioManager Build()
    {
        var manager = new AudioManager { sounds = GameSounds.Registry() };
        new GameObject("AudioManager").AddComponent(manager);
        return manager;
    }

    /// <summary>Every button under <paramref name="root"/> plays the click when pressed.</summary>
    public static void ClickOn(AudioManager audio, Transform root)
    {
        foreach (var button in root.gameObject.GetComponentsInChildren<Button>(includeInactive: true)) Click(audio, button);
    }

    public static void Click(AudioManager audio, params Button[] buttons)
    {
        foreach (var b in buttons) b.onClick.Add(audio, a => a.play(GameSounds.Click));
    }

    /// <summary>The scene plays this music loop when it starts, unless it already plays.</summary>
    public static void Music(AudioManager audio, string track) =>
        new GameObject("Music").AddComponent<StartEvent>().onStart.Add(audio, (a, t) => a.PlayMusic(t), track);
}
