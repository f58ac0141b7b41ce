/*
 * Checks the samples of each synthesised clip for loudness, length and, for the looping music, a
 * smooth join. ByName links the test names to the SoundSynth methods.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

public class SoundSynthTests
{
    public static TheoryData<string> Names => ["click", "coin", "whoosh", "error", "door", "success", "cash out", "unlock", "music", "play music"];

    /// <summary>
    /// The last arm catches any name, so one added to Names without its own arm would quietly test
    /// the menu-style "music" clip instead.
    /// </summary>
    private static AudioClip ByName(string name) => name switch
    {
        "click" => SoundSynth.Click(),
        "coin" => SoundSynth.Coin(),
        "whoosh" => SoundSynth.Whoosh(),
        "error" => SoundSynth.ErrorBuzz(),
        "door" => SoundSynth.DoorSlide(),
        "success" => SoundSynth.SuccessJingle(),
        "cash out" => SoundSynth.CashOut(),
        "unlock" => SoundSynth.Unlock(),
        "play music" => SoundSynth.PlayLoop(),
        _ => SoundSynth.MusicLoop(),
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Clips_are_audible_and_never_clip(string name)
    {
        var clip = ByName(name);
        float peak = 0f;
        foreach (var s in clip.Samples) peak = MathF.Max(peak, MathF.Abs(s));
        Assert.InRange(peak, 0.3f, 1f);
        Assert.InRange(clip.length, 0.03f, 10f);
        // A second request must return the same object, so clips are made once and shared.
        Assert.Same(clip, ByName(name));
    }

    [Theory]
    [InlineData("music")]
    [InlineData("play music")]
    public void Music_loop_joins_without_a_jump(string name)
    {
        var samples = ByName(name).Samples;
        // When the loop repeats, the last sample is followed by the first, so this is the jump
        // heard at the join. It may be three times the average step: 0.03 where that step is 0.01.
        float seam = MathF.Abs(samples[^1] - samples[0]);
        double sum = 0;
        for (int i = 1; i < samples.Length; i++) sum += MathF.Abs(samples[i] - samples[i - 1]);
        float meanStep = (float)(sum / (samples.Length - 1));
        Assert.True(seam <= 3f * meanStep, $"seam {seam} against mean step {meanStep}");
    }
}
