using Showroom.Platform;

namespace Showroom.Game;

/// <summary>One entry of the audio manager's registry: a named clip with its playback settings.</summary>
public sealed class Sound
{
    /// <summary>Compared exactly, case-sensitive.</summary>
    public string name = "";
    public AudioClip? clip;
    /// <summary>0..1 in the scene configuration.</summary>
    public float pitch = 1f;
    /// <summary>0..1 in the scene configuration.</summary>
    public float volume = 1f;
    /// <summary>Made by the manager; the scene data leaves it empty.</summary>
    public AudioSource? source;
    public bool loop;
    public bool PlayOnAWake;
}
