namespace Showroom.Platform.Tests;

/// <summary>A scene component with public operations for event lists to call; shares one log so order across targets shows.</summary>
internal sealed class CallRecorder : Component
{
    public List<string> log = new();

    public void Ping() => log.Add($"{name}.Ping");
    public void Say(string word) => log.Add($"{name}.Say({word})");
    public void Count(int n) => log.Add($"{name}.Count({n})");
    public void Fail() => throw new InvalidOperationException("boom");
}
