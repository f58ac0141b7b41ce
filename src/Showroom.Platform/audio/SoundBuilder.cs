namespace Showroom.Platform;

/// <summary>
/// Mixes tones and noise into a buffer and makes a clip of it. A seamless buffer wraps what runs
/// past its end back to its start, so a loop has no seam.
/// </summary>
public sealed class SoundBuilder
{
    public const int DefaultRate = 22050;
    private readonly float[] data;
    private readonly int rate;
    private readonly bool seamless;

    public SoundBuilder(float seconds, int sampleRate = DefaultRate, bool seamless = false)
    {
        rate = sampleRate;
        this.seamless = seamless;
        data = new float[Math.Max(1, (int)(seconds * sampleRate))];
    }

    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>
    /// Adds a tone from <paramref name="start"/> for <paramref name="duration"/> seconds: linear
    /// attack and release, an exponential decay per second, and a glide to <paramref name="endFrequency"/> (0: none).
    /// </summary>
    public SoundBuilder Tone(float frequency, float start, float duration, float amplitude, Waveform wave = Waveform.Sine,
        float attack = 0.005f, float release = 0.05f, float decay = 0f, float endFrequency = 0f)
    {
        if (endFrequency <= 0f) endFrequency = frequency;
        double phase = 0;
        int first = (int)(start * rate), n = (int)(duration * rate);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)rate;
            float f = frequency + (endFrequency - frequency) * (t / duration);
            phase += f / rate;
            float env = Envelope(t, duration, attack, release) * MathF.Exp(-decay * t);
            Add(first + i, amplitude * env * Wave(wave, phase));
        }
        return this;
    }

    /// <summary>Adds noise through a one-pole low-pass whose opening (0..1) glides from start to end.</summary>
    public SoundBuilder Noise(float start, float duration, float amplitude, float openStart, float openEnd,
        float attack = 0.01f, float release = 0.05f, uint seed = 1)
    {
        uint state = seed == 0 ? 1u : seed;
        float low = 0f;
        int first = (int)(start * rate), n = (int)(duration * rate);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)rate;
            state ^= state << 13; state ^= state >> 17; state ^= state << 5;
            float white = state / (float)uint.MaxValue * 2f - 1f;
            float open = openStart + (openEnd - openStart) * (t / duration);
            low += Math.Clamp(open, 0.001f, 1f) * (white - low);
            Add(first + i, amplitude * Envelope(t, duration, attack, release) * low);
        }
        return this;
    }

    /// <summary>The mix scaled so its loudest sample reaches <paramref name="peak"/>.</summary>
    public AudioClip Build(string name, float peak = 0.8f)
    {
        float max = 0f;
        foreach (var s in data) max = MathF.Max(max, MathF.Abs(s));
        var output = new float[data.Length];
        float k = max > 0f ? peak / max : 0f;
        for (int i = 0; i < data.Length; i++) output[i] = data[i] * k;
        return new AudioClip(name, rate, output);
    }

    private void Add(int index, float value)
    {
        if (seamless) index = ((index % data.Length) + data.Length) % data.Length;
        else if (index < 0 || index >= data.Length) return;
        data[index] += value;
    }

    private static float Envelope(float t, float duration, float attack, float release)
    {
        float a = attack > 0f ? MathF.Min(1f, t / attack) : 1f;
        float r = release > 0f ? MathF.Min(1f, (duration - t) / release) : 1f;
        return MathF.Max(0f, MathF.Min(a, r));
    }

    private static float Wave(Waveform wave, double phase)
    {
        float p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Waveform.Square => p < 0.5f ? 1f : -1f,
            Waveform.Saw => 2f * p - 1f,
            Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
            _ => MathF.Sin(2f * MathF.PI * p),
        };
    }
}
