using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The stored sound switch: "sound" 1 plays, 0 pauses all audio, and the value is the index of
/// the sound-state control that is shown.
/// </summary>
public static class SoundSetting
{
    public static void Store(int value) => Prefs.SetInt(PrefKeys.sound, value);

    /// <summary>Applies the stored value: the pause flag, and exactly the control of that index shown.</summary>
    public static void Apply(GameObject[] controls)
    {
        int value = Prefs.GetInt(PrefKeys.sound);
        foreach (var c in controls) if (c.IsAlive()) c.SetActive(false);
        AudioListener.pause = value == 0;
        if (value >= 0 && value < controls.Length && controls[value].IsAlive()) controls[value].SetActive(true);
    }
}
