using System.Numerics;
using Showroom.Platform;

namespace Showroom.Desktop.Tests;

/// <summary>
/// What a sink played, as mono samples on the test's clock: levels in windows of time, and where
/// a known clip sounds in it, found by normalised cross-correlation (so its shape is checked, not
/// just that something was loud), with the gain it was heard at.
/// </summary>
internal sealed class Recording
{
    private readonly float[] samples;
    private readonly int rate;
    /// <summary>The clock time of sample 0: the earliest the chunks' arrivals allow.</summary>
    private readonly double start;

    public Recording(float[] samples, int rate, (int end, double time)[] arrivals)
    {
        this.samples = samples;
        this.rate = rate;
        start = arrivals.Length == 0 ? 0 : arrivals.Min(a => a.time - a.end / (double)rate);
    }

    /// <summary>A clip heard at <paramref name="time"/> (test clock), as alike as <paramref name="score"/> (1: the same shape), at <paramref name="gain"/> times its own level.</summary>
    public readonly record struct Occurrence(double time, double score, double gain);

    public double Seconds => samples.Length / (double)rate;
    public double Start => start;
    public double End => start + Seconds;

    private int IndexAt(double time) => Math.Clamp((int)Math.Round((time - start) * rate), 0, samples.Length);

    /// <summary>Root mean square of the samples between two clock times.</summary>
    public double Rms(double from, double to)
    {
        int a = IndexAt(from), b = IndexAt(to);
        if (b <= a) return 0;
        double sum = 0;
        for (int i = a; i < b; i++) sum += samples[i] * (double)samples[i];
        return Math.Sqrt(sum / (b - a));
    }

    /// <summary>
    /// The gain a loop is heard at between two clock times, fitted by least squares to the loop as
    /// it stands there, given when (clock) its first sample was heard: what a volume scales.
    /// </summary>
    public double LoopGain(AudioClip loop, double loopStart, double from, double to)
    {
        var shape = loop.Samples;
        int first = IndexAt(loopStart), a = IndexAt(from), b = IndexAt(to);
        double cross = 0, own = 0;
        for (int i = a; i < b; i++)
        {
            int at = ((i - first) % shape.Length + shape.Length) % shape.Length;
            cross += samples[i] * (double)shape[at];
            own += shape[at] * (double)shape[at];
        }
        return own == 0 ? 0 : cross / own;
    }

    /// <summary>Every place the clip sounds, at least <paramref name="threshold"/> alike, one per clip length.</summary>
    public List<Occurrence> Find(AudioClip clip, double threshold = 0.6)
    {
        Assert.Equal(rate, clip.frequency);
        var shape = clip.Samples.ToArray();
        int length = shape.Length;
        var found = new List<Occurrence>();
        if (samples.Length < length) return found;
        var correlation = Correlate(shape);
        double clipEnergy = shape.Sum(s => s * (double)s);
        var energy = new double[samples.Length + 1];
        for (int i = 0; i < samples.Length; i++) energy[i + 1] = energy[i] + samples[i] * (double)samples[i];
        int last = samples.Length - length;
        var score = new double[last + 1];
        for (int k = 0; k <= last; k++)
        {
            double window = energy[k + length] - energy[k];
            score[k] = window < 1e-9 ? 0 : correlation[k] / Math.Sqrt(clipEnergy * window);
        }
        for (int k = 0; k <= last; k++)
        {
            if (score[k] < threshold) continue;
            int from = Math.Max(0, k - length / 2), to = Math.Min(last, k + length / 2);
            bool peak = true;
            for (int j = from; j <= to && peak; j++) peak = score[j] < score[k] || (score[j] == score[k] && j >= k);
            if (peak) found.Add(new Occurrence(start + k / (double)rate, score[k], correlation[k] / clipEnergy));
        }
        return found;
    }

    /// <summary>Σ samples[k + i] * shape[i] for every lag k, by FFT, scaled by one direct sum so the library's convention does not matter.</summary>
    private double[] Correlate(float[] shape)
    {
        int n = 1;
        while (n < samples.Length + shape.Length) n <<= 1;
        var signal = new Complex[n];
        for (int i = 0; i < samples.Length; i++) signal[i] = samples[i];
        var kernel = new Complex[n];
        for (int i = 0; i < shape.Length; i++) kernel[i] = shape[i];
        FftSharp.FFT.Forward(signal);
        FftSharp.FFT.Forward(kernel);
        for (int i = 0; i < n; i++) signal[i] *= Complex.Conjugate(kernel[i]);
        FftSharp.FFT.Inverse(signal);
        var result = new double[samples.Length];
        int best = 0;
        for (int k = 0; k < result.Length; k++)
        {
            result[k] = signal[k].Real;
            if (Math.Abs(result[k]) > Math.Abs(result[best])) best = k;
        }
        double direct = 0;
        for (int i = 0; i < shape.Length && best + i < samples.Length; i++) direct += samples[best + i] * (double)shape[i];
        double scale = result[best] == 0 ? 0 : direct / result[best];
        for (int k = 0; k < result.Length; k++) result[k] *= scale;
        return result;
    }

    /// <summary>The recording as a WAV file, to listen to when a test fails.</summary>
    public void Save(string path) => File.WriteAllBytes(path, WavEncoding.Encode(new AudioClip("recording", rate, samples)));
}
