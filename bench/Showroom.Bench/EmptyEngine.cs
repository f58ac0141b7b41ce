using Showroom.Platform;

namespace Showroom.Bench;

/// <summary>An engine on a fresh temporary data folder with an empty scene loaded; disposing it deletes the folder.</summary>
internal sealed class EmptyEngine : IDisposable
{
    public EmptyEngine()
    {
        DataPath = Path.Combine(Path.GetTempPath(), "showroom-bench-" + Guid.NewGuid().ToString("N"));
        var scenes = new SceneRegistry().Add("Bench", () => { });
        Engine = new Engine(new EngineOptions { DataPath = DataPath, EchoLog = false, Scenes = scenes });
        Engine.Scenes.LoadImmediately("Bench");
    }

    public Engine Engine { get; }
    public string DataPath { get; }

    public void Dispose()
    {
        Engine.Dispose();
        try { Directory.Delete(DataPath, true); } catch (IOException) { }
    }
}
