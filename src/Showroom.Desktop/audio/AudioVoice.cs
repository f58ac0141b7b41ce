using Raylib_cs;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>What plays one source on the device: an alias of its clip's sound and the play it follows.</summary>
internal sealed class AudioVoice(AudioClip clip, Sound sound)
{
    public AudioClip Clip { get; } = clip;
    public Sound Sound { get; } = sound;
    public int PlaybackId { get; set; } = -1;
    public bool Paused { get; set; }
    public bool Seen { get; set; }
}
