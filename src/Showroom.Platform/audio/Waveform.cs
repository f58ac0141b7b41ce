/*
 * Selects the curve SoundBuilder computes per cycle, with Sine as fallback.
 */
namespace Showroom.Platform;

public enum Waveform { Sine, Square, Saw, Triangle }
