namespace Showroom.Desktop.Tests;

/// <summary>The real program in a real window (under a virtual screen): it runs, draws the boot scene and saves the frame.</summary>
public sealed class WindowTests
{
    [WindowFact]
    public void Window_run_saves_a_screenshot_that_shows_the_scene()
    {
        var dir = DesktopProgram.ScratchFolder();
        try
        {
            var png = Path.Combine(dir, "last-frame.png");
            var run = DesktopProgram.Run("--frames", "90", "--screenshot", png, "--data-dir", dir);

            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
            Assert.DoesNotContain("ERROR", run.Errors);
            Assert.True(File.Exists(png), "no screenshot was written");
            var image = PngImage.Load(png);
            Assert.Equal((1280, 720), (image.Width, image.Height));

            // A blank or failed frame is one flat colour; the boot scene has sky, floor, wall, sign and shapes.
            var counts = image.Pixels.GroupBy(p => p).Select(g => g.Count()).OrderDescending().ToArray();
            Assert.True(counts.Length >= 50, $"only {counts.Length} distinct colours");
            Assert.True(counts[0] < image.Pixels.Length * 0.6, "one colour covers most of the frame");
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
