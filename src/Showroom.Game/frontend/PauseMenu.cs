using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The pause panel of a showroom. Opening and closing are bound in the scene data to the
/// manager's time scale; while it is open the game's sound is held; each time the panel opens its sound control shows the current state,
/// and switching stores the "sound" setting as the game menu does.
/// </summary>
public sealed class PauseMenu : Component
{
    /// <summary>0: the control shown while sound is off; 1: while it is on.</summary>
    public GameObject[] soundarray = [];

    protected override void OnEnable()
    {
        AudioListener.Hold(this);
        for (int i = 0; i < soundarray.Length; i++)
            if (soundarray[i].IsAlive()) soundarray[i].SetActive(i == (AudioListener.pause ? 0 : 1));
    }

    /// <summary>Closing the menu, or leaving the scene through it, lets the held sound go on.</summary>
    protected override void OnDisable() => AudioListener.Release(this);

    /// <summary>Pauses all audio and stores 0, as the game menu's switch of that name does.</summary>
    public void soundOn()
    {
        SoundSetting.Store(0);
        SoundSetting.Apply(soundarray);
    }

    public void soundOff()
    {
        SoundSetting.Store(1);
        SoundSetting.Apply(soundarray);
    }
}
