/*
 * Checks CommandLineOptions.Parse from both sides: one test reads a full set of valid options and
 * then an empty command line, the other feeds it bad arguments and expects a CommandLineException
 * whose message holds the reason.
 */
namespace Showroom.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // The seed -5 shows that a value may begin with a dash. --headless is left out because it
        // is refused together with --screenshot and --frame-log.
        var o = CommandLineOptions.Parse(["--data-dir", "/tmp/x", "--scene", "Boot", "--seed", "-5", "--frames", "90", "--screenshot", "a.png", "--autoplay", "--dev", "--render-scale", "0.5", "--frame-log", "f.tsv"]);
        // Only the file name of the path is compared, so the test holds whether Parse keeps the
        // path as given or makes it absolute.
        Assert.Equal(("/tmp/x", "Boot", -5, 90, "a.png", false, true, true), (o.DataDir, o.Scene, o.RandomSeed, o.Frames, o.ScreenshotPath is { } p ? Path.GetFileName(p) : null, o.Headless, o.Autoplay, o.Developer));
        Assert.Equal(0.5f, o.RenderScale);
        Assert.Equal("f.tsv", Path.GetFileName(o.FrameLogPath));
        var defaults = CommandLineOptions.Parse([]);
        Assert.Equal((null, null, null, false, false), (defaults.Frames, defaults.Scene, defaults.RandomSeed, defaults.Headless, defaults.Developer));
        Assert.Null(defaults.RenderScale);
        Assert.Null(defaults.FrameLogPath);
    }

    /// <summary>
    /// The scale cases lie on both sides of the range, 0.1 and 1.5, and text that is no number gets
    /// the same message. A repeated option is refused even when both values are equal or it takes
    /// none. "--scene --headless" counts as a missing value, not as a scene named "--headless".
    /// </summary>
    [Theory]
    [InlineData("needs a value", "--data-dir")]
    [InlineData("needs a value", "--scene", "--headless")]
    [InlineData("at least 1", "--frames", "0")]
    [InlineData("whole number", "--frames", "1.5")]
    [InlineData("whole number", "--seed", "abc")]
    [InlineData("unknown argument \"--fullscreen\"", "--fullscreen")]
    [InlineData("unknown argument \"frames\"", "frames", "3")]
    [InlineData("cannot be combined", "--headless", "--screenshot", "x.png")]
    [InlineData("cannot be combined", "--headless", "--frame-log", "f.tsv")]
    [InlineData("from 0.25 to 1", "--render-scale", "0.1")]
    [InlineData("from 0.25 to 1", "--render-scale", "1.5")]
    [InlineData("from 0.25 to 1", "--render-scale", "half")]
    [InlineData("--frames is given more than once", "--frames", "3", "--frames", "5")]
    [InlineData("--data-dir is given more than once", "--data-dir", "/tmp/a", "--headless", "--data-dir", "/tmp/a")]
    [InlineData("--headless is given more than once", "--headless", "--headless")]
    public void Bad_arguments_are_refused_with_a_reason(string reason, params string[] args)
    {
        // Assert.Throws accepts this exact exception type only, so a FormatException escaping from
        // number parsing would fail the case.
        var ex = Assert.Throws<CommandLineException>(() => CommandLineOptions.Parse(args));
        Assert.Contains(reason, ex.Message);
    }
}
