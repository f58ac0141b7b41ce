/*
 * Runs the program for a set number of frames and judges it from outside, by its exit code, its
 * error text and the files it leaves. Each test passes a scratch folder as the data folder, after
 * writing into it whatever the program is to find there, and deletes it in a finally, so that a
 * failed assertion leaves no folder behind. Where a run should succeed, the exit code is asserted
 * before a log, picture or save is opened, so a crash is reported with its error text and not as a
 * missing file.
 */
namespace Showroom.Desktop.Tests;

/// <summary>The real program in a real window (under a virtual screen): it runs, draws its first scene and saves the frame.</summary>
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

            // A blank or failed frame is one flat colour; the first scene has sky, floor, walls, signs and cars.
            var counts = image.Pixels.GroupBy(p => p).Select(g => g.Count()).OrderDescending().ToArray();
            // The counts run from the largest down, so counts[0] is the most common colour: of the
            // 921,600 pixels in a 1280 by 720 frame it must cover fewer than 552,960.
            Assert.True(counts.Length >= 50, $"only {counts.Length} distinct colours");
            Assert.True(counts[0] < image.Pixels.Length * 0.6, "one colour covers most of the frame");
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    /// <summary>A hand-edited settings file: a size or place no screen can show is fitted to the screens with one log line.</summary>
    [WindowTheory]
    [InlineData("1e308", "1e308", "-1", "-1")]
    [InlineData("99999999", "99999999", "-1", "-1")]
    [InlineData("1280", "720", "1e308", "99999999")]
    public void A_window_size_or_place_no_screen_can_show_is_fitted_to_the_screen(string width, string height, string x, string y)
    {
        var dir = DesktopProgram.ScratchFolder();
        try
        {
            // The values go in unquoted, so 1e308 is a JSON number, finite as a double but far
            // beyond any int. The rows with -1 for the place strain only the size, the last row
            // only the place.
            File.WriteAllText(Path.Combine(dir, "settings.json"), $"{{\"windowWidth\": {width}, \"windowHeight\": {height}, \"windowX\": {x}, \"windowY\": {y}}}");
            // A key that is not valid text costs only itself in the window too.
            File.WriteAllBytes(Path.Combine(dir, "prefs.json"), [.. "{\""u8, 0xFF, .. "\": 1, \"sound\": 1}"u8]);
            var png = Path.Combine(dir, "shot.png");
            var run = DesktopProgram.Run("--frames", "30", "--screenshot", png, "--data-dir", dir);

            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
            var log = File.ReadAllLines(Path.Combine(dir, "logs", "showroom.log"));
            var image = PngImage.Load(png);
            // Which log line to expect depends on what the row strains; Assert.Single fails on a
            // second such line as well as on none.
            if (x == "-1")
            {
                var fitted = System.Text.RegularExpressions.Regex.Match(Assert.Single(log, l => l.Contains("Window size ")), @"using (\d+)x(\d+)");
                // No fitted size is written down here: the size the log names must be that of the
                // saved frame.
                Assert.Equal((int.Parse(fitted.Groups[1].Value), int.Parse(fitted.Groups[2].Value)), (image.Width, image.Height));
            }
            else Assert.Single(log, l => l.Contains("Window place "));
            Assert.InRange(image.Width, 640, 1280);
            Assert.True(image.Pixels.Distinct().Count() >= 50, "the frame is blank");
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [WindowFact]
    public void A_screenshot_that_cannot_be_written_fails_the_run()
    {
        var dir = DesktopProgram.ScratchFolder();
        try
        {
            // No folder can be made under /proc, even by root, so the write fails whatever rights
            // the test runs with.
            var run = DesktopProgram.Run("--frames", "5", "--screenshot", "/proc/showroom-no-such-folder/shot.png", "--data-dir", dir);
            Assert.NotEqual(0, run.ExitCode);
            Assert.Contains("Screenshot could not be written", run.Errors);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [WindowFact]
    public void Autoplay_fills_both_floors_sells_and_shows_it()
    {
        var dir = DesktopProgram.ScratchFolder();
        try
        {
            // A player who has the cash and the upper floor already, so a short run stocks both floors.
            File.WriteAllText(Path.Combine(dir, "prefs.json"), "{\"cash\": 400000, \"UnlockArea\": 1, \"firstrun\": 1}");
            var png = Path.Combine(dir, "showroom.png");
            var run = DesktopProgram.Run("--autoplay", "--frames", "2100", "--seed", "3", "--screenshot", png, "--data-dir", dir);

            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
            // With the final newline left on, the last piece of the split would be empty, hence
            // the trim.
            var summary = run.Output.TrimEnd().Split('\n')[^1];
            Assert.Matches(@"^autoplay sales=\d+ refusals=\d+ spent=\d+ credited=\d+ cash=\d+ ramps=\d+$", summary);
            using (var file = File.OpenRead(Path.Combine(dir, "Vantrel.Data")))
            {
                // Read back from the save on disk: below 1 counts as the lower floor and above 3
                // as the upper, a record in between as neither, and car and price must be on the
                // same record.
                var records = Showroom.Platform.Storage.NrbfReader.Read<GameData>(file)!.m_PropsData!;
                Assert.Contains(records, r => r.PosY < 1f && r.HasCar && r.HasPrice);
                Assert.Contains(records, r => r.PosY > 3f && r.HasCar && r.HasPrice);
            }
            var image = PngImage.Load(png);
            var counts = image.Pixels.GroupBy(p => p).Select(g => g.Count()).OrderDescending().ToArray();
            Assert.True(counts.Length >= 200, $"only {counts.Length} distinct colours");
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
