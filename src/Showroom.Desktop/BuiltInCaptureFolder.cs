namespace Showroom.Desktop;

/// <summary>
/// The window library saves its own copy of the frame into the working folder whenever F12 is
/// pressed, and that cannot be switched off; it takes that folder as the window opens. From
/// before the window opens until it closes the working folder is a scratch folder of ours,
/// removed at exit, so those copies never land in the player's folder. The game's own
/// screenshot goes to the data folder, and nothing else is found from the working folder.
/// </summary>
internal sealed class BuiltInCaptureFolder : IDisposable
{
    private readonly string previous = Environment.CurrentDirectory;
    private readonly string scratch = Path.Combine(Path.GetTempPath(), "showroom-window-" + Environment.ProcessId);

    public BuiltInCaptureFolder()
    {
        Directory.CreateDirectory(scratch);
        Environment.CurrentDirectory = scratch;
    }

    private bool disposed;

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Environment.CurrentDirectory = previous;
        try { Directory.Delete(scratch, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
