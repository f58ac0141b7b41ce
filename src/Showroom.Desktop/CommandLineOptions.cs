using System.Globalization;

namespace Showroom.Desktop;

/// <summary>What the command line asked for. <see cref="Parse"/> throws <see cref="CommandLineException"/> on anything it does not understand.</summary>
internal sealed class CommandLineOptions
{
    public const string Usage =
        "usage: Showroom.Desktop [--data-dir DIR] [--scene NAME] [--seed N] [--frames N] [--screenshot PATH] [--headless] [--autoplay] [--verbose] [--render-scale F] [--frame-log PATH] [--dev] [--version]";

    public string? DataDir { get; private set; }
    /// <summary>The folder the program was started from, which a relative data folder is found from.</summary>
    public string StartFolder { get; } = Environment.CurrentDirectory;
    public string? Scene { get; private set; }
    public int? RandomSeed { get; private set; }
    /// <summary>Quit after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public bool Headless { get; private set; }
    /// <summary>Kept for the scripted play-through driver.</summary>
    public bool Autoplay { get; private set; }
    /// <summary>Every log line on the terminal, not only errors and the lines scripts read.</summary>
    public bool Verbose { get; private set; }
    /// <summary>Opens the developer screens and controls.</summary>
    public bool Developer { get; private set; }
    /// <summary>The 3D view drawn at this fraction of the window and scaled up; null leaves it to the settings file.</summary>
    public float? RenderScale { get; private set; }
    /// <summary>Each window frame's times and the showroom's counts, one line a frame; null writes none.</summary>
    public string? FrameLogPath { get; private set; }
    /// <summary>Print the version and stop.</summary>
    public bool ShowVersion { get; private set; }

    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        var o = new CommandLineOptions();
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Which of two values was meant cannot be told, so neither is taken.
            if (arg.StartsWith("--", StringComparison.Ordinal) && !given.Add(arg))
                throw new CommandLineException($"{arg} is given more than once");
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new CommandLineException($"{arg} needs a value");
                return args[++i];
            }
            switch (arg)
            {
                case "--data-dir": o.DataDir = NonEmpty(arg, Value()); break;
                case "--scene": o.Scene = NonEmpty(arg, Value()); break;
                case "--seed": o.RandomSeed = Integer(arg, Value(), int.MinValue); break;
                case "--frames": o.Frames = Integer(arg, Value(), 1); break;
                case "--screenshot": o.ScreenshotPath = Path.GetFullPath(NonEmpty(arg, Value())); break;
                case "--headless": o.Headless = true; break;
                case "--autoplay": o.Autoplay = true; break;
                case "--verbose": o.Verbose = true; break;
                case "--dev": o.Developer = true; break;
                case "--render-scale": o.RenderScale = Fraction(arg, Value()); break;
                case "--frame-log": o.FrameLogPath = Path.GetFullPath(NonEmpty(arg, Value())); break;
                case "--version": o.ShowVersion = true; break;
                default: throw new CommandLineException($"unknown argument \"{arg}\"");
            }
        }
        if (o.Headless && o.ScreenshotPath != null)
            throw new CommandLineException("--screenshot needs a window; it cannot be combined with --headless");
        if (o.Headless && o.FrameLogPath != null)
            throw new CommandLineException("--frame-log times window frames; it cannot be combined with --headless");
        return o;
    }

    private static string NonEmpty(string option, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new CommandLineException($"{option} needs a non-empty value") : value;

    private static float Fraction(string option, string value)
    {
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) || !(f >= RenderScaling.Smallest && f <= 1f))
            throw new CommandLineException($"{option} needs a number from {RenderScaling.Smallest.ToString(CultureInfo.InvariantCulture)} to 1, not \"{value}\"");
        return f;
    }

    private static int Integer(string option, string value, int min)
    {
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) || n < min)
            throw new CommandLineException(min > int.MinValue
                ? $"{option} needs a whole number of at least {min}, not \"{value}\""
                : $"{option} needs a whole number, not \"{value}\"");
        return n;
    }
}
