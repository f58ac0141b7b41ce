namespace Showroom.Desktop.Tests;

/// <summary>
/// The program in a window of its own virtual screen, playing into a sink of its own that is
/// recorded from before the start: what a by-ear test needs, and removed again with its data folder.
/// </summary>
internal sealed class Listening : IDisposable
{
    private readonly SoundSink sink;
    private readonly SoundRecorder recorder;

    private Listening(string dir, VirtualScreen screen, SoundSink sink, SoundRecorder recorder, RunningGame game)
    {
        Dir = dir;
        Screen = screen;
        this.sink = sink;
        this.recorder = recorder;
        Game = game;
    }

    public string Dir { get; }
    public VirtualScreen Screen { get; }
    public RunningGame Game { get; }

    /// <param name="files">Files put into the data folder first (prefs.json, settings.json, ...), by name: a text or bytes.</param>
    public static Listening Start((string name, object content)[] files, params string[] options)
    {
        var dir = DesktopProgram.ScratchFolder();
        foreach (var (name, content) in files)
        {
            if (content is byte[] bytes) File.WriteAllBytes(Path.Combine(dir, name), bytes);
            else File.WriteAllText(Path.Combine(dir, name), (string)content);
        }
        var screen = VirtualScreen.Start();
        var sink = SoundSink.Start();
        var recorder = sink.Record();
        recorder.WaitUntilRunning();
        return new Listening(dir, screen, sink, recorder, RunningGame.Start(screen, sink, dir, options));
    }

    /// <summary>Ends the recording; with SHOWROOM_KEEP_SHOTS set it is kept there as a WAV file under <paramref name="name"/>.</summary>
    public Recording Stop(string name)
    {
        var heard = recorder.Stop();
        var keep = Environment.GetEnvironmentVariable("SHOWROOM_KEEP_SHOTS");
        if (!string.IsNullOrEmpty(keep))
        {
            Directory.CreateDirectory(keep);
            heard.Save(Path.Combine(keep, name + ".wav"));
        }
        return heard;
    }

    public void Dispose()
    {
        Game.Dispose();
        recorder.Dispose();
        sink.Dispose();
        Screen.Dispose();
        Directory.Delete(Dir, recursive: true);
    }
}
