/*
 * Builds the game's sound effects and two music loops from tones and noise instead of loading
 * recordings. Each clip sits behind a Lazy whose recipe adds timed layers to a SoundBuilder and
 * ends by building a named clip; the public methods only read the Lazy's value. The first call for
 * a sound therefore pays for its synthesis, and later calls get the same clip object. Times and
 * lengths are in seconds, and pitches given as note numbers count semitones, so adding 12 raises a
 * note by an octave.
 */
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The game's own sounds, made on first use and shared (clips never change): short effects for
/// controls, money in and out, movement, unlocks and refusals, a calm eight-second loop for the
/// menus and a livelier one for play.
/// </summary>
public static class SoundSynth
{
    private static readonly Lazy<AudioClip> click = new(() => new SoundBuilder(0.05f)
        .Tone(1800f, 0f, 0.035f, 0.6f, decay: 90f)
        .Noise(0f, 0.012f, 0.5f, 0.8f, 0.4f, attack: 0.001f, release: 0.008f, seed: 7)
        .Build("click", 0.6f));

    private static readonly Lazy<AudioClip> coin = new(() => new SoundBuilder(0.6f)
        .Noise(0f, 0.05f, 0.4f, 0.9f, 0.5f, attack: 0.002f, release: 0.03f, seed: 11)
        .Tone(SoundBuilder.Note(83), 0.02f, 0.09f, 0.35f, Waveform.Square, release: 0.01f)
        .Tone(SoundBuilder.Note(88), 0.1f, 0.48f, 0.35f, Waveform.Square, decay: 6f, release: 0.1f)
        .Tone(SoundBuilder.Note(100), 0.1f, 0.48f, 0.15f, decay: 8f, release: 0.1f)
        .Build("coin", 0.7f));

    /// <summary>
    /// The two noise layers meet at 0.25 s, the first swelling over 0.2 s and the second dying away
    /// over 0.24 s, so they are heard as one pass; move both if the midpoint changes.
    /// </summary>
    private static readonly Lazy<AudioClip> whoosh = new(() => new SoundBuilder(0.5f)
        .Noise(0f, 0.25f, 0.8f, 0.04f, 0.35f, attack: 0.2f, release: 0.01f, seed: 3)
        .Noise(0.25f, 0.25f, 0.8f, 0.35f, 0.03f, attack: 0.01f, release: 0.24f, seed: 5)
        .Build("whoosh", 0.6f));

    /// <summary>
    /// The second, lower pair of tones starts at 0.2 s, 0.04 s after the first tone ends, and that
    /// gap makes it two separate buzzes.
    /// </summary>
    private static readonly Lazy<AudioClip> errorBuzz = new(() => new SoundBuilder(0.45f)
        .Tone(140f, 0f, 0.16f, 0.5f, Waveform.Square, release: 0.02f)
        .Tone(105f, 0.2f, 0.24f, 0.5f, Waveform.Square, release: 0.05f)
        .Tone(70f, 0.2f, 0.24f, 0.3f, Waveform.Saw, release: 0.05f)
        .Build("error", 0.5f));

    private static readonly Lazy<AudioClip> doorSlide = new(() => new SoundBuilder(1.3f)
        .Noise(0f, 1.3f, 0.9f, 0.03f, 0.015f, attack: 0.2f, release: 0.4f, seed: 9)
        .Tone(55f, 0f, 1.3f, 0.35f, Waveform.Triangle, attack: 0.2f, release: 0.4f, endFrequency: 48f)
        .Tone(110f, 0f, 1.2f, 0.12f, attack: 0.25f, release: 0.4f)
        .Noise(1.15f, 0.08f, 0.5f, 0.5f, 0.2f, attack: 0.002f, release: 0.06f, seed: 13)
        .Build("door", 0.6f));

    private static readonly Lazy<AudioClip> successJingle = new(() =>
    {
        var b = new SoundBuilder(1.1f);
        int[] notes = { 72, 76, 79, 84 };
        for (int i = 0; i < notes.Length; i++)
        {
            // Notes start 0.11 s apart but last 0.22 s, so each rings into the next; the last
            // starts at 0.33 s and is held until 1.03 s, just inside the 1.1 s clip.
            float start = i * 0.11f, length = i == notes.Length - 1 ? 0.7f : 0.22f;
            b.Tone(SoundBuilder.Note(notes[i]), start, length, 0.4f, Waveform.Triangle, decay: 3f, release: 0.08f);
            b.Tone(SoundBuilder.Note(notes[i] + 12), start, length, 0.12f, decay: 5f, release: 0.08f);
        }
        return b.Build("success", 0.7f);
    });

    private static readonly Lazy<AudioClip> cashOut = new(() => new SoundBuilder(0.35f)
        .Tone(SoundBuilder.Note(79), 0f, 0.1f, 0.4f, Waveform.Triangle, release: 0.02f)
        .Tone(SoundBuilder.Note(72), 0.09f, 0.24f, 0.4f, Waveform.Triangle, decay: 8f, release: 0.06f)
        .Noise(0f, 0.04f, 0.25f, 0.7f, 0.3f, attack: 0.002f, release: 0.02f, seed: 17)
        .Build("cash out", 0.6f));

    private static readonly Lazy<AudioClip> unlockSweep = new(() =>
    {
        var b = new SoundBuilder(1.4f);
        b.Tone(SoundBuilder.Note(60), 0f, 0.5f, 0.3f, Waveform.Saw, attack: 0.02f, release: 0.1f, endFrequency: SoundBuilder.Note(72));
        // Each note starts 0.08 s after the one before and is shortened by as much, so all five
        // end together at 1.4 s. That figure repeats the builder's length, so change both
        // together.
        int[] notes = { 72, 79, 84, 88, 91 };
        for (int i = 0; i < notes.Length; i++)
            b.Tone(SoundBuilder.Note(notes[i]), 0.35f + i * 0.08f, 1.4f - 0.35f - i * 0.08f, 0.22f, Waveform.Triangle, decay: 2.5f, release: 0.2f);
        return b.Build("unlock", 0.7f);
    });

    private static readonly Lazy<AudioClip> music = new(BuildMusic);
    private static readonly Lazy<AudioClip> playMusic = new(BuildPlayMusic);

    public static AudioClip Click() => click.Value;
    public static AudioClip Coin() => coin.Value;
    public static AudioClip Whoosh() => whoosh.Value;
    public static AudioClip ErrorBuzz() => errorBuzz.Value;
    public static AudioClip DoorSlide() => doorSlide.Value;
    public static AudioClip SuccessJingle() => successJingle.Value;
    public static AudioClip CashOut() => cashOut.Value;
    public static AudioClip Unlock() => unlockSweep.Value;
    /// <summary>Loops without a seam: pads overlapping the end wrap into the start.</summary>
    public static AudioClip MusicLoop() => music.Value;
    /// <summary>The play loop: a walking bass and off-beat chords over the same seamless wrap.</summary>
    public static AudioClip PlayLoop() => playMusic.Value;

    private static AudioClip BuildPlayMusic()
    {
        const float beat = 0.4f;
        int[] roots = { 43, 48, 45, 41 }; // G, C, A, F
        int[][] chords = { new[] { 67, 71, 74 }, new[] { 64, 67, 72 }, new[] { 64, 69, 72 }, new[] { 65, 69, 72 } };
        // Four bars of four 0.4 s beats make 6.4 s. The length follows the number of roots, and
        // each root needs a chord at the same index.
        var b = new SoundBuilder(beat * 4 * roots.Length, seamless: true);
        for (int bar = 0; bar < roots.Length; bar++)
            for (int step = 0; step < 4; step++)
            {
                float at = (bar * 4 + step) * beat;
                // Odd steps play a fifth (7 semitones) above the root, so the first bar's bass
                // goes 43, 50, 43, 50.
                int bass = roots[bar] + (step % 2 == 1 ? 7 : 0);
                b.Tone(SoundBuilder.Note(bass), at, beat * 0.9f, 0.3f, Waveform.Triangle, decay: 2f, release: 0.05f);
                foreach (var n in chords[bar])
                    b.Tone(SoundBuilder.Note(n), at + beat / 2f, beat * 0.45f, 0.05f, Waveform.Square, decay: 6f, release: 0.04f);
                // The seed differs on every beat, running from 21 to 36, so the off-beat ticks are
                // not copies of one another.
                b.Noise(at + beat / 2f, 0.05f, 0.12f, 0.9f, 0.6f, attack: 0.001f, release: 0.04f, seed: (uint)(bar * 4 + step + 21));
            }
        return b.Build("play music", 0.45f);
    }

    private static AudioClip BuildMusic()
    {
        const float bar = 2f;
        int[][] chords =
        {
            new[] { 48, 60, 64, 67, 71 }, // C maj7
            new[] { 45, 57, 60, 64, 67 }, // A min7
            new[] { 41, 53, 57, 60, 64 }, // F maj7
            new[] { 43, 55, 59, 62, 64 }, // G 6
        };
        var b = new SoundBuilder(bar * chords.Length, seamless: true);
        for (int c = 0; c < chords.Length; c++)
        {
            // Each pad starts 0.3 s before its bar and ends 0.3 s after it, so neighbours overlap
            // for 0.6 s and crossfade. The first starts at -0.3 s and the last ends at 8.3 s of an
            // 8 s loop, so both rely on the seamless builder to wrap them.
            float start = c * bar - 0.3f;
            var chord = chords[c];
            b.Tone(SoundBuilder.Note(chord[0]), start, bar + 0.6f, 0.22f, Waveform.Triangle, attack: 0.5f, release: 0.6f);
            for (int n = 1; n < chord.Length; n++)
                b.Tone(SoundBuilder.Note(chord[n]), start, bar + 0.6f, 0.07f, attack: 0.6f, release: 0.6f);
            // Steps through chord entries 1, 4, 3, 2, skipping the bass at 0, an octave up: the
            // first bar plays 72, 83, 79, 76. The pattern needs five entries in every chord.
            for (int step = 0; step < 4; step++)
                b.Tone(SoundBuilder.Note(chord[1 + (step * 3) % 4] + 12), c * bar + step * 0.5f, 0.5f, 0.06f, decay: 5f, release: 0.1f);
        }
        return b.Build("music", 0.45f);
    }
}
