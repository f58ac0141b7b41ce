using Showroom.Game;

namespace Showroom.Desktop.Tests;

/// <summary>
/// The window's start makes the session and rasterises the fonts on workers while the window
/// opens: what a run in a window did with that work on the main thread, it still does.
/// </summary>
public sealed class WindowStartTests
{
    [WindowFact]
    public void A_scene_that_does_not_exist_is_refused_with_code_2_in_a_window_too()
    {
        var run = DesktopProgram.Run("--scene", "No Such Scene", "--frames", "1");
        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("showroom: unknown scene \"No Such Scene\"", run.Errors);
        Assert.DoesNotContain("window", run.Errors);
    }

    /// <summary>The window moves the working folder away (for the window library's own captures); the data folder is worked out before that.</summary>
    [WindowFact]
    public void A_relative_data_folder_is_found_from_the_folder_the_program_started_in()
    {
        var dir = DesktopProgram.ScratchFolder();
        try
        {
            var info = DesktopProgram.StartInfo(["--frames", "2", "--data-dir", "relative"]);
            info.WorkingDirectory = dir;
            using var running = new DesktopProgram.Running(System.Diagnostics.Process.Start(info)!);
            var run = running.Wait();
            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
            Assert.True(File.Exists(Path.Combine(dir, "relative", "logs", "showroom.log")), "no log in the relative data folder");
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    /// <summary>F12 makes the window library save its own copy of the frame as well; that copy must not land in the folder the player started the game from.</summary>
    [WindowFact]
    public void F12_leaves_no_picture_in_the_folder_the_program_started_in()
    {
        var dir = DesktopProgram.ScratchFolder();
        var started = DesktopProgram.ScratchFolder();
        using var screen = VirtualScreen.Start();
        var game = RunningGame.StartIn(started, screen, dir, "--scene", ShowRoomTestScene.Name);
        try
        {
            game.WaitForScene(ShowRoomTestScene.Name);
            screen.FocusGameWindow();
            Thread.Sleep(800);
            Assert.EndsWith(".png", game.Shot(screen, "showroom"));
            Assert.Empty(Directory.GetFiles(started, "*", SearchOption.AllDirectories));
        }
        finally
        {
            game.Dispose();
            Directory.Delete(dir, recursive: true);
            Directory.Delete(started, recursive: true);
        }
    }

    /// <summary>The window opens at the size it is shown at, so the very first frame is drawn over all of it, not in the corner the window opened with.</summary>
    [WindowFact]
    public void The_first_frame_fills_the_window()
    {
        var dir = DesktopProgram.ScratchFolder();
        try
        {
            var png = Path.Combine(dir, "first.png");
            var run = DesktopProgram.Run("--frames", "1", "--screenshot", png, "--data-dir", dir);
            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
            var image = PngImage.Load(png);
            Assert.Equal((1280, 720), (image.Width, image.Height));
            int black = 0, half = image.Width / 2;
            for (int y = 0; y < image.Height / 2; y++)
                for (int x = half; x < image.Width; x++)
                    if (image.Pixel(x, y) == 0) black++;
            Assert.True(black < half * image.Height / 20, $"{black} black pixels in the top right quarter");
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [WindowFact]
    public void Without_font_files_the_game_starts_with_the_built_in_font_and_says_so()
    {
        var dir = DesktopProgram.ScratchFolder();
        try
        {
            var program = Path.Combine(dir, "program");
            CopyWithoutFonts(AppContext.BaseDirectory, program);
            var info = DesktopProgram.StartInfo(["--frames", "30", "--screenshot", Path.Combine(dir, "shot.png"), "--data-dir", Path.Combine(dir, "data")]);
            info.ArgumentList[0] = Path.Combine(program, Path.GetFileName(info.ArgumentList[0]));
            info.WorkingDirectory = program;
            using var running = new DesktopProgram.Running(System.Diagnostics.Process.Start(info)!);
            var run = running.Wait();

            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
            var log = File.ReadAllLines(Path.Combine(dir, "data", "logs", "showroom.log"));
            Assert.Equal(2, log.Count(l => l.Contains("could not be loaded; using the built-in font.")));
            Assert.True(PngImage.Load(Path.Combine(dir, "shot.png")).Pixels.Distinct().Count() >= 50, "the frame is blank");
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    private static void CopyWithoutFonts(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(from))
        {
            if (Path.GetRelativePath(AppContext.BaseDirectory, folder) == Path.Combine("assets", "fonts")) continue;
            CopyWithoutFonts(folder, Path.Combine(to, Path.GetFileName(folder)));
        }
    }
}
