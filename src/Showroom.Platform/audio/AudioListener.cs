namespace Showroom.Platform;

/// <summary>The running engine's global sound switches; the pause flag lasts across scene loads.</summary>
public static class AudioListener
{
    private static AudioSystem System => Engine.Current.GetSystem<AudioSystem>();

    /// <summary>True silences every source; false resumes them where they were.</summary>
    public static bool pause { get => System.paused; set => System.paused = value; }

    /// <summary>Holds what plays now until <paramref name="holder"/> (and every other holder) releases it; see <see cref="AudioSystem.Hold"/>.</summary>
    public static void Hold(object holder) => System.Hold(holder);

    public static void Release(object holder) => System.Release(holder);

    public static float volume { get => System.volume; set => System.volume = Math.Clamp(value, 0f, 1f); }
}
