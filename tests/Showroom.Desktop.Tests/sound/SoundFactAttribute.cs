namespace Showroom.Desktop.Tests;

/// <summary>A test that listens to the program in a real window: skipped with its reason without a display or a sound server, except in CI, where it must run.</summary>
public sealed class SoundFactAttribute : FactAttribute
{
    public SoundFactAttribute() { Skip = SoundSink.SkipReason; }
}
