using Showroom.Platform;

namespace Showroom.Game.Tests.State;

/// <summary>A scratch data folder that outlives single launches, so a test can start the game on it again.</summary>
internal sealed class SaveFolder : IDisposable
{
    private readonly FolderWrites writes;

    public SaveFolder()
    {
        Directory.CreateDirectory(Root);
        writes = new FolderWrites(Root, SavePath, Path.Combine(Root, PreferencesStore.FileName));
    }

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "showroom-save-" + Guid.NewGuid().ToString("N"));

    public string SavePath => Path.Combine(Root, SaveLoadData.fileName);

    /// <summary>An engine on this folder with the data manager created in its scene, as at game start.</summary>
    public EngineFixture Launch(out DataManager manager)
    {
        var game = new EngineFixture(dataPath: Root);
        manager = AddDataManager();
        return game;
    }

    public static DataManager AddDataManager() => new GameObject("DataManager").AddComponent<DataManager>();

    /// <summary>Files other than the save file and the preferences: what was set aside or left behind.</summary>
    public string[] OtherFiles() =>
        [.. Directory.EnumerateFileSystemEntries(Root).Select(Path.GetFileName).Where(n => n != SaveLoadData.fileName && n != PreferencesStore.FileName).Order()!];

    /// <summary>Makes creating files here fail (see <see cref="FolderWrites"/>).</summary>
    /// <returns>How the writes were blocked, for the failure message.</returns>
    public string BlockWrites() => writes.Block();

    public void AllowWrites() => writes.Allow();

    public void Dispose()
    {
        AllowWrites();
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}
