namespace Showroom.Desktop.Tests;

/// <summary>A test that opens a real window: skipped with its reason when there is no X display, except in CI, where it must run.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() { Skip = WindowTestGate.SkipReason; }
}
