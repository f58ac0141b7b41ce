/*
 * Starts the built program as a child process and judges it from outside, by its exit code, its
 * two output streams and the files it leaves. Tests that need a data folder make a scratch one,
 * put damaged or prepared files in it before the start, and delete it in a finally block once the
 * child has ended. The cases cover plain headless runs, refused arguments and data folders,
 * damaged settings, the default data location, logging, and a stop by signal.
 */
using Showroom.Platform.Tests;

namespace Showroom.Desktop.Tests;

/// <summary>The built program run without a window, and refusing command lines it cannot run with.</summary>
public sealed class ProgramRunTests
{
    [Fact]
    public void Headless_run_steps_the_frames_and_exits_cleanly()
    {
        var dir = DesktopProgram.ScratchFolder();
        try
        {
            var run = DesktopProgram.Run("--headless", "--frames", "300", "--data-dir", dir, "--seed", "7");
            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
            // Checked apart from the exit code, because a run can log an error and still end with
            // 0.
            Assert.DoesNotContain("ERROR", run.Errors);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    /// <summary>
    /// One case each for a value that does not parse, an option that does not exist, and a
    /// well-formed option naming an unknown scene.
    /// </summary>
    [Theory]
    [InlineData("--frames", "zero")]
    [InlineData("--bogus")]
    [InlineData("--scene", "No Such Scene", "--headless", "--frames", "1")]
    public void Bad_command_line_exits_with_code_2_and_says_why(params string[] args)
    {
        var run = DesktopProgram.Run(args);
        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("showroom: ", run.Errors);
        Assert.Contains("usage:", run.Errors);
    }

    [Fact]
    public void The_program_knows_only_the_games_scenes()
    {
        var run = DesktopProgram.Run("--scene", "Demo World", "--headless", "--frames", "1");
        Assert.Equal(2, run.ExitCode);
        // Cuts the list out of the text between "(known: " and the next ")". The comparison is by
        // position, so the message has to list the scenes in ordinal order, and a scene name
        // containing ")" or ", " would break the parsing.
        var known = run.Errors.Split("(known: ")[1].Split(')')[0].Split(", ");
        Assert.Equal(Showroom.Game.GameScenes.Registry().Names.Order(StringComparer.Ordinal), known);
    }

    /// <summary>
    /// The first string only labels the case. The second is the folder: relative ones are placed
    /// under the test's scratch folder, while the /proc ones are used as they stand and depend on
    /// Linux.
    /// </summary>
    public static TheoryData<string, string> BadDataFolders => new()
    {
        { "a file", "file" },
        { "under a file", "file/inside" },
        { "cannot be created", "/proc/showroom-no-such-folder" },
        { "a system folder that takes no files", "/proc/self" },
        { "cannot be written", ReadOnlyFolder },
    };

    private const string ReadOnlyFolder = "read-only";

    [Theory]
    [MemberData(nameof(BadDataFolders))]
    public void A_data_folder_that_cannot_be_used_is_refused_with_code_2_and_no_trace(string name, string folder)
    {
        _ = name;
        var dir = DesktopProgram.ScratchFolder();
        var readOnly = new FolderWrites(Path.Combine(dir, ReadOnlyFolder));
        try
        {
            File.WriteAllText(Path.Combine(dir, "file"), "not a folder");
            Directory.CreateDirectory(Path.Combine(dir, ReadOnlyFolder));
            // Stops the case here if the folder could not be made read-only, since the program
            // would then have a usable folder and the refusal below would test nothing.
            if (folder == ReadOnlyFolder) Assert.NotEqual(FolderWrites.NotBlocked, readOnly.Block());
            var path = Path.IsPathRooted(folder) ? folder : Path.Combine(dir, folder);
            // The same folder is given once by option and once by environment variable, and both
            // ways must be refused alike.
            foreach (var run in new[]
            {
                DesktopProgram.Run("--headless", "--frames", "1", "--data-dir", path),
                DesktopProgram.RunWithEnvironment(DataDirectoryVariable, path, "--headless", "--frames", "1"),
            })
            {
                Assert.Equal(2, run.ExitCode);
                Assert.StartsWith("showroom: the data folder", run.Errors);
                // A .NET stack trace starts its frames with "   at ", so this and the count of two
                // lines keep the refusal to a short message.
                Assert.DoesNotContain("   at ", run.Errors);
                Assert.Equal(2, run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
            }
        }
        finally
        {
            // Must come before the delete, which could otherwise fail on the folder made
            // read-only. It also runs for the cases that never called Block.
            readOnly.Allow();
            Directory.Delete(dir, recursive: true);
        }
    }

    private const string DataDirectoryVariable = "SHOWROOM_DATA_DIR";

    [Theory]
    [InlineData("prefs.json")]
    [InlineData("settings.json")]
    public void A_key_that_is_not_valid_text_costs_only_itself_and_the_game_starts(string file)
    {
        var dir = DesktopProgram.ScratchFolder();
        try
        {
            // The byte 0xFF never occurs in UTF-8, so the first key cannot be decoded while the
            // rest is sound JSON. The brace is byte 0 and the key's opening quote byte 1, which is
            // the position the message must name.
            File.WriteAllBytes(Path.Combine(dir, file), [.. "{\""u8, 0xFF, .. "\": 1, \"sound\": 1}"u8]);
            var run = DesktopProgram.Run("--headless", "--frames", "30", "--data-dir", dir);
            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
            Assert.DoesNotContain("   at ", run.Errors);
            Assert.Contains("damaged part at byte 1", run.Errors);
            // Exactly one copy of the damaged file has to be kept beside it.
            Assert.Single(Directory.GetFiles(dir, file + ".damaged-*"));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void Without_a_data_folder_given_the_data_goes_under_the_home_folder_even_before_it_exists()
    {
        var dir = DesktopProgram.ScratchFolder();
        try
        {
            // Only named here and not created, so the program has to make the whole path below it.
            var home = Path.Combine(dir, "home");
            var info = DesktopProgram.StartInfo(["--headless", "--frames", "2"]);
            info.Environment["HOME"] = home;
            // Both variables could come from the machine running the tests and send the data
            // elsewhere, so HOME alone is left to decide.
            info.Environment.Remove("XDG_DATA_HOME");
            info.Environment.Remove(DataDirectoryVariable);
            // Makes a relative data path land in the scratch folder, where the last assertion
            // looks for it.
            info.WorkingDirectory = dir;
            using var running = new DesktopProgram.Running(System.Diagnostics.Process.Start(info)!);
            Assert.Equal(0, running.Wait().ExitCode);
            Assert.True(File.Exists(Path.Combine(home, ".local", "share", "Showroom", "logs", "showroom.log")), "no log under the home folder");
            Assert.False(Directory.Exists(Path.Combine(dir, ".local")), "the data went to a folder relative to the working folder");
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void The_terminal_shows_errors_and_the_summary_and_the_log_file_holds_every_line()
    {
        var dir = DesktopProgram.ScratchFolder();
        try
        {
            File.WriteAllText(Path.Combine(dir, "prefs.json"), "{\"cash\": 50000, \"firstrun\": 1}");
            var quiet = DesktopProgram.Run("--headless", "--scene", "ShowRoom test", "--autoplay", "--frames", "400", "--seed", "3", "--data-dir", dir);
            Assert.True(quiet.ExitCode == 0, $"exit code {quiet.ExitCode}\n{quiet.Errors}");
            // Assert.Single returns the one line it finds, so this checks both that standard
            // output holds nothing else and that the line is the summary.
            Assert.Matches(@"^autoplay sales=\d+ refusals=\d+ spent=\d+ credited=\d+ cash=\d+", Assert.Single(quiet.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
            var log = File.ReadAllText(Path.Combine(dir, "logs", "showroom.log"));
            Assert.Contains("50000Cash", log);
            Assert.Contains("Default", log);

            var verbose = DesktopProgram.Run("--headless", "--scene", "ShowRoom test", "--autoplay", "--frames", "400", "--seed", "3", "--data-dir", dir, "--verbose");
            Assert.Contains("Load From file", verbose.Output);
            Assert.Contains("Cash", verbose.Output);
            // The second run uses the same folder: the earlier log must still be there as
            // showroom.1.log, with showroom.log holding the new run.
            Assert.Contains("Default", File.ReadAllText(Path.Combine(dir, "logs", "showroom.1.log")));
            Assert.Contains("Load From file", File.ReadAllText(Path.Combine(dir, "logs", "showroom.log")));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void A_termination_signal_ends_the_run_like_a_closed_window_with_everything_written()
    {
        var dir = DesktopProgram.ScratchFolder();
        try
        {
            File.WriteAllText(Path.Combine(dir, "prefs.json"), "{\"cash\": 50000, \"firstrun\": 1}");
            // No --frames is given, so the run does not end by a frame count before the signal
            // arrives.
            using var running = DesktopProgram.Start(null, null, "--headless", "--scene", "ShowRoom test", "--autoplay", "--seed", "3", "--data-dir", dir);
            // Signalled as soon as the first ramp is paid for: its record is then still pending or just saved.
            Assert.True(SpinWait.SpinUntil(() => StoredCash(dir) < 50000, TimeSpan.FromSeconds(60)), "autoplay never placed a ramp");
            running.Signal("TERM");
            var run = running.Wait();

            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
            Assert.StartsWith("autoplay sales=", run.Output.TrimEnd().Split('\n')[^1]);
            Assert.DoesNotContain("ERROR", run.Errors);
            using var file = File.OpenRead(Path.Combine(dir, "Vantrel.Data"));
            // The ramp was already paid for when the signal came, so an empty save here would mean
            // that money was spent and its record lost.
            Assert.NotEmpty(Showroom.Platform.Storage.NrbfReader.Read<GameData>(file)!.m_PropsData!);
            // A leftover .tmp file would mean a write was cut off before it finished.
            Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    /// <summary>
    /// Polled while the game may be writing the file. A missing, locked or incomplete file, or one
    /// without cash, counts as int.MaxValue, which is never below 50000, so the caller keeps
    /// waiting; a first ramp at 200 gives 49800 and ends the wait.
    /// </summary>
    private static int StoredCash(string dir)
    {
        try { return System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dir, "prefs.json"))).RootElement.GetProperty("cash").GetInt32(); }
        catch (Exception ex) when (ex is IOException or System.Text.Json.JsonException or KeyNotFoundException) { return int.MaxValue; }
    }
}
