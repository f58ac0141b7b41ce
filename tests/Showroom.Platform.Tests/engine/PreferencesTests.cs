/*
 * Tests the preferences store through real files: each test prepares a scratch folder, starts an
 * EngineFixture on it, and reads values through Prefs or the engine's store. Disposing one fixture
 * and starting another on the same folder plays the part of a game restart. A change is handed
 * over for writing when a frame is stepped, and the file work may finish later, so tests that read
 * the file while the engine runs call WaitForFiles first. The damage tests check three things
 * together: which keys remain, the single error line, and the copy set aside.
 */
namespace Showroom.Platform.Tests;

public class PreferencesTests
{
    [Fact]
    public void Values_survive_a_restart_of_the_store_and_keys_are_case_sensitive()
    {
        var dir = Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"));
        using (var f = new EngineFixture(dataPath: dir))
        {
            Prefs.SetInt("firstrun", 1);
            Prefs.SetInt("cash", 1234);
            // A key that differs only in case is a different key, and a missing key reads as 0.
            Assert.Equal(0, Prefs.GetInt("FirstRun"));
            // The end of the frame is what passes the changes on to the file.
            f.Step();
        }
        using (var f = new EngineFixture(dataPath: dir))
        {
            Assert.Equal(1, Prefs.GetInt("firstrun"));
            Assert.Equal(0, Prefs.GetInt("FirstRun"));
            Assert.Equal(1234, Prefs.GetInt("cash"));
            // Deleting has to reach the file too, which the third start proves by reading 0 for
            // cash.
            Prefs.DeleteAll();
            f.Step();
        }
        using (var f = new EngineFixture(dataPath: dir))
            Assert.Equal(0, Prefs.GetInt("cash"));
        Directory.Delete(dir, true);
    }

    [Fact]
    public void Change_reaches_the_file_by_the_end_of_the_frame()
    {
        using var f = new EngineFixture();
        Prefs.SetInt("cash", 77);
        f.Step();
        // The write may still be under way after the step, so reading the file without this wait
        // would be a race.
        f.WaitForFiles();
        var json = File.ReadAllText(Path.Combine(f.DataPath, "prefs.json"));
        Assert.Contains("\"cash\": 77", json);
        Assert.Empty(Directory.GetFiles(f.DataPath, "*.tmp"));
    }

    /// <summary>
    /// The cases are broken syntax, valid JSON that is not an object, text where a whole number
    /// belongs, and an empty file. None leaves a usable key, so cash reads 0 in each.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"cash\": \"lots\"}")]
    [InlineData("")]
    public void Damaged_file_is_kept_aside_and_store_starts_empty(string content)
    {
        var dir = Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "prefs.json"), content);
        using (var f = new EngineFixture(dataPath: dir) { ErrorsExpected = true })
        {
            Assert.Equal(0, Prefs.GetInt("cash"));
            Assert.Single(f.Errors);
            var aside = Assert.Single(Directory.GetFiles(dir, "prefs.json.damaged-*"));
            // The copy holds the content unchanged, so a player's data can still be recovered by
            // hand.
            Assert.Equal(content, File.ReadAllText(aside));
        }
        Directory.Delete(dir, true);
    }

    [Fact]
    public async Task A_fifo_or_a_folder_named_like_the_file_does_not_hang_or_stop_the_start()
    {
        foreach (var fifo in new[] { true, false })
        {
            var dir = Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(dir);
            var path = Path.Combine(dir, PreferencesStore.FileName);
            // Opening a fifo for reading normally blocks until something opens it for writing, and
            // nothing here does. This needs the mkfifo command on the machine.
            if (fifo) { using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]); mkfifo.WaitForExit(); }
            else Directory.CreateDirectory(path);
            // The fixture is made, used and disposed inside one task, and the time limit turns a
            // hanging start into a failed test instead of a stuck run.
            var errors = await Task.Run(() =>
            {
                using var f = new EngineFixture(dataPath: dir) { ErrorsExpected = true };
                Assert.Equal(0, Prefs.GetInt("cash"));
                // Copied into a list while the fixture is still alive, since it is disposed on the
                // way out of the task.
                return f.Errors.ToList();
            }).WaitAsync(TimeSpan.FromSeconds(30));
            Assert.Single(errors);
            Directory.Delete(dir, true);
        }
    }
}

/// <summary>What a damaged or unwritable preferences file costs: only what is damaged, never the start.</summary>
public class DamagedPreferencesTests
{
    /// <summary>
    /// The UTF-8 byte-order mark, which Bytes puts before content that starts with the BOM marker.
    /// </summary>
    private static readonly byte[] Bom = [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// Offsets in the error lines count bytes from 0. In the last row the brace is byte 0, the key
    /// takes 1 to 6, the colon 7, the number 9 to 12 and the comma 13, so the junk starts at byte
    /// 15. Expected keys are listed in ordinal order, as Describe prints them.
    /// </summary>
    public static TheoryData<string, string, string, string?> Files => new()
    {
        // name, file, keys expected afterwards, what the error line names (null: no error, no copy)
        { "one string value among good keys", "{\"cash\": 5000, \"firstrun\": 1, \"Mode\": \"free\"}", "cash=5000 firstrun=1", "\"Mode\"" },
        { "a fraction and a number beyond 32 bits", "{\"cash\": 1.5, \"UnlockCar\": 1, \"Activity\": 99999999999}", "UnlockCar=1", "\"cash\", \"Activity\"" },
        { "cut off after two keys", "{\"cash\": 5000, \"firstrun\": 1, \"Unl", "cash=5000 firstrun=1", "damaged" },
        { "an object for a value", "{\"cash\": {\"a\": 1}, \"sound\": 1}", "sound=1", "\"cash\"" },
        { "a key given twice, the last good", "{\"cash\": \"x\", \"cash\": 7}", "cash=7", null },
        { "byte-order mark", "BOM{\"cash\": 5000, \"firstrun\": 1}", "cash=5000 firstrun=1", null },
        // The dropped key is named in the error line with its control characters escaped.
        { "a key that would drive the terminal", "{\"\\u001b[2J\": \"x\", \"cash\": 1}", "cash=1", "\"\\x1b[2J\"" },
        // A damaged member costs only itself: every well-formed key after it is kept.
        { "invalid UTF-8 in a key", "{\"<FF>\": 1, \"cash\": 5000}", "cash=5000", "damaged part at byte 1" },
        { "a lone surrogate in a key", "{\"\\ud800\": 1, \"cash\": 5000}", "cash=5000", "damaged part at byte 1" },
        { "NaN before cash", "{\"sound\": NaN, \"cash\": 5000, \"firstrun\": 1}", "cash=5000 firstrun=1", "\"sound\"" },
        { "a 10,000-deep array before cash", "{\"deep\": " + new string('[', 10_000) + new string(']', 10_000) + ", \"cash\": 5000}", "cash=5000", "\"deep\"" },
        { "a string cut at the end of its line", "{\n  \"Mode\": \"fr\n  \"cash\": 5000,\n  \"sound\": 1\n}", "cash=5000 sound=1", "\"Mode\"" },
        { "junk between two keys", "{\"cash\": 5000, @@@, \"sound\": 1}", "cash=5000 sound=1", "damaged part at byte 15" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Every_whole_number_key_is_kept_and_a_copy_is_kept_when_anything_is_dropped(string name, string content, string expected, string? dropped)
    {
        // The name is there only to label the case in the test results.
        _ = name;
        var dir = Scratch();
        byte[] bytes = Bytes(content);
        File.WriteAllBytes(Path.Combine(dir, PreferencesStore.FileName), bytes);
        using (var f = new EngineFixture(dataPath: dir) { ErrorsExpected = true })
        {
            Assert.Equal(expected, Describe(f.Engine.Prefs));
            var copies = Directory.GetFiles(dir, "prefs.json" + DamagedFile.Suffix + "*");
            if (dropped == null)
            {
                // A file that is read without loss must cause neither an error line nor a copy, or
                // every start would add another one.
                Assert.Empty(f.Errors);
                Assert.Empty(copies);
            }
            else
            {
                var error = Assert.Single(f.Errors);
                Assert.Contains(dropped, error);
                Assert.DoesNotContain('\u001b', error);
                // Compared as bytes, because a damaged file need not be valid UTF-8 and reading it
                // as text would hide differences.
                Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(copies)));
            }
            // The change makes the store write its file again, now from the kept keys only. Rows
            // that already hold sound=1 would list it twice in the expectation below, which
            // Distinct prevents; "UnlockCar=1" becomes "UnlockCar=1 sound=1", capitals first.
            Prefs.SetInt("sound", 1);
            f.Step();
        }
        // What was kept survives the rewrite that follows.
        using (var f = new EngineFixture(dataPath: dir))
            Assert.Equal(string.Join(' ', (expected + " sound=1").Split(' ').Distinct().Order(StringComparer.Ordinal)), Describe(f.Engine.Prefs));
        Directory.Delete(dir, true);
    }

    [Fact]
    public void A_damaged_file_in_a_folder_that_cannot_be_written_starts_the_game_and_is_left_as_it_was()
    {
        var dir = Scratch();
        var path = Path.Combine(dir, PreferencesStore.FileName);
        File.WriteAllText(path, "{ not json");
        var writes = new FolderWrites(dir, path);
        var how = writes.Block();
        // Writing must be allowed again even when an assertion fails, or the folder would stay
        // blocked; the delete at the end relies on it too.
        try
        {
            using (var f = new EngineFixture(dataPath: dir) { ErrorsExpected = true })
            {
                Assert.Equal(0, Prefs.GetInt("cash"));
                Prefs.SetInt("cash", 5);
                f.Step(3);
                // Without a copy set aside the store must not replace the damaged file, so neither
                // the change to cash nor the frames after it touch the file or add a second error.
                Assert.Contains("left as it is", Assert.Single(f.Errors));
            }
            Assert.Equal("{ not json", File.ReadAllText(path));
        }
        finally { writes.Allow(); }
        Assert.NotNull(how);
        Directory.Delete(dir, true);
    }

    [Fact]
    public void A_streak_of_failed_writes_logs_one_error_leaves_no_temporary_file_and_lands_once_writes_work()
    {
        var dir = Scratch();
        var path = Path.Combine(dir, PreferencesStore.FileName);
        var writes = new FolderWrites(dir, path);
        using (var f = new EngineFixture(dataPath: dir) { ErrorsExpected = true })
        {
            Prefs.SetInt("cash", 1);
            f.Step();
            // The value 1 has to be on disk before writes are blocked, so that the file has known
            // content during the failures.
            f.WaitForFiles();
            var how = writes.Block();
            // A change on every frame for a while, as cash ticking up in play does.
            for (int i = 2; i <= 120; i++)
            {
                Prefs.SetInt("cash", i);
                f.Step();
                // The pause gives the file work real time to try and fail during the 119 changes;
                // the steps alone might pass too quickly for a streak.
                Thread.Sleep(5);
            }
            // The error comes from file work that is not in step with the frames, so the test
            // waits for it, for ten seconds at most.
            Assert.True(SpinWait.SpinUntil(() => f.Engine.Log.ErrorCount > 0, TimeSpan.FromSeconds(10)), how);
            Assert.Contains(path, Assert.Single(f.Errors));
            Assert.Contains("\"cash\": 1", File.ReadAllText(path));
            writes.Allow();
            // No value is set after writes are allowed, so the last one, 120, must have been kept
            // through the failures and written now.
            f.WaitForFiles();
            Assert.Contains("\"cash\": 120", File.ReadAllText(path));
            // Still the one error: failures after the first in a streak are not logged again.
            Assert.Single(f.Errors);
        }
        // The folder must hold nothing but the preferences file, neither a temporary file nor a
        // copy set aside.
        Assert.Equal([PreferencesStore.FileName], Directory.GetFileSystemEntries(dir).Select(Path.GetFileName));
        Directory.Delete(dir, true);
    }

    [Fact]
    public void A_temporary_file_left_by_a_cut_off_run_is_removed_at_start()
    {
        var dir = Scratch();
        File.WriteAllText(Path.Combine(dir, PreferencesStore.FileName), "{\"cash\": 3}");
        // The leftover is cut off and holds a different value, so reading 3 shows that the
        // finished file is used and not this one.
        File.WriteAllText(Path.Combine(dir, PreferencesStore.FileName + FileWriter.TemporarySuffix), "{\"cash\": 9");
        using (var f = new EngineFixture(dataPath: dir))
            Assert.Equal(3, Prefs.GetInt("cash"));
        Assert.False(File.Exists(Path.Combine(dir, PreferencesStore.FileName + FileWriter.TemporarySuffix)));
        Directory.Delete(dir, true);
    }

    [Fact]
    public void A_file_beyond_the_size_bound_is_set_aside_and_the_store_starts_empty_and_writes_afresh()
    {
        var dir = Scratch();
        var path = Path.Combine(dir, PreferencesStore.FileName);
        // The padding alone reaches the bound and the JSON around it goes beyond. The text is well
        // formed, so size is the only reason to refuse it.
        var big = "{\"cash\": 5, \"pad\": \"" + new string('x', PreferencesStore.MaxBytes) + "\"}";
        File.WriteAllText(path, big);
        using (var f = new EngineFixture(dataPath: dir) { ErrorsExpected = true })
        {
            Assert.Equal(0, Prefs.GetInt("cash"));
            Assert.Contains("larger than", Assert.Single(f.Errors));
            Assert.Equal(big, File.ReadAllText(Assert.Single(Directory.GetFiles(dir, "prefs.json" + DamagedFile.Suffix + "*"))));
            // Once the large file is set aside its name is free, and the store may write there
            // again; the next start reads this value.
            Prefs.SetInt("cash", 7);
            f.Step();
        }
        using (var f = new EngineFixture(dataPath: dir))
            Assert.Equal(7, Prefs.GetInt("cash"));
        Directory.Delete(dir, true);
    }

    /// <summary>The text as UTF-8, with "BOM" at the start for a byte-order mark and "&lt;FF&gt;" for a byte UTF-8 never holds.</summary>
    internal static byte[] Bytes(string content)
    {
        // The marker is three characters long and is cut off here; the mark itself is added at the
        // end as bytes.
        var body = content.StartsWith("BOM", StringComparison.Ordinal) ? content[3..] : content;
        var parts = body.Split("<FF>").Select(System.Text.Encoding.UTF8.GetBytes);
        // Joins the encoded pieces with one 0xFF between neighbours. Text without the marker is a
        // single piece and passes through unchanged. The byte has to be placed after encoding,
        // since no string encodes to it in UTF-8.
        byte[] bytes = [.. parts.Aggregate((a, b) => [.. a, 0xFF, .. b])];
        // The body is shorter than the content only when the marker was cut off, so the lengths
        // tell whether the mark belongs in front.
        return body.Length == content.Length ? bytes : [.. Bom, .. bytes];
    }

    /// <summary>
    /// Makes a new folder under a random name, so tests running side by side never meet in one; the
    /// caller deletes it.
    /// </summary>
    private static string Scratch()
    {
        var dir = Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>
    /// Prints the store as "key=value" pairs sorted by ordinal key, so the result does not depend
    /// on the order in which the store lists them and capitals come before small letters.
    /// </summary>
    private static string Describe(PreferencesStore store) =>
        string.Join(' ', store.Values.OrderBy(kv => kv.Key, StringComparer.Ordinal).Select(kv => $"{kv.Key}={kv.Value}"));
}
