namespace Showroom.Platform;

/// <summary>
/// A mono sound held in memory as samples in -1..1. Clips never change once made, so one clip can
/// serve any number of sources and a back end may cache what it builds from it.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    public AudioClip(string name, int sampleRate, float[] samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        this.name = name;
        frequency = sampleRate;
        this.samples = (float[])samples.Clone();
    }

    public string name { get; }
    /// <summary>Samples per second.</summary>
    public int frequency { get; }
    public int channels => 1;
    public int sampleCount => samples.Length;
    /// <summary>Seconds.</summary>
    public float length => samples.Length / (float)frequency;
    public ReadOnlySpan<float> Samples => samples;

    public override string ToString() => name;
}
