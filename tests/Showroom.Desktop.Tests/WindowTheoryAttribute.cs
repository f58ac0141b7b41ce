namespace Showroom.Desktop.Tests;

/// <summary>A table of window tests; skipped like <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() { Skip = WindowTestGate.SkipReason; }
}
