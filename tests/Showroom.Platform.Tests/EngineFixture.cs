using Showroom.Platform;

namespace Showroom.Platform.Tests;

/// <summary>
/// An engine on a scratch data folder, stepped with a fixed delta. Any error line written while
/// the fixture lives fails the test at dispose, unless the test expects it. The network counts as
/// reachable without trying it, and the local ad network serves nothing unless a test opts in.
/// </summary>
public sealed class EngineFixture : IDisposable
{
    public const float Delta = 1f / 60f;
    private readonly bool ownsDir;

    public EngineFixture(SceneRegistry? scenes = null, string? dataPath = null, int seed = 1, bool adsFill = false)
    {
        ownsDir = dataPath == null;
        DataPath = dataPath ?? Path.Combine(Path.GetTempPath(), "showroom-test-" + Guid.NewGuid().ToString("N"));
        Engine = new Engine(new EngineOptions { DataPath = DataPath, Seed = seed, EchoLog = false, Scenes = scenes ?? new SceneRegistry().Add("Test", () => { }) });
        Engine.GetSystem<DeviceServices>().ReachabilityOverride = true;
        if (!adsFill) Engine.GetSystem<LocalAdNetwork>().FillDecision = _ => false;
        if (Engine.Scenes.Registry.Contains("Test")) Engine.Scenes.LoadImmediately("Test");
    }

    public Engine Engine { get; }
    public string DataPath { get; }
    public bool ErrorsExpected { get; set; }

    public void Step(int frames = 1, float delta = Delta)
    {
        Engine.MakeCurrent();
        for (int i = 0; i < frames; i++) Engine.Frame(delta);
    }

    public void StepSeconds(float seconds, float delta = Delta) => Step((int)MathF.Round(seconds / delta), delta);

    public IEnumerable<string> Errors => Engine.Log.Errors;

    /// <summary>Waits until the background file writer has landed every write handed to it so far.</summary>
    public void WaitForFiles() => Xunit.Assert.True(Engine.Files.WaitIdle(TimeSpan.FromSeconds(30)), "the file writer did not finish");

    public void Dispose()
    {
        // After the engine stops: the file writer reports its failures from its own thread.
        Engine.Dispose();
        var errors = Engine.Log.Errors.ToList();
        if (ownsDir) try { Directory.Delete(DataPath, true); } catch (IOException) { }
        if (!ErrorsExpected && Engine.Log.ErrorCount > 0) throw new Xunit.Sdk.XunitException("Unexpected error lines:\n" + string.Join("\n", errors));
    }
}
