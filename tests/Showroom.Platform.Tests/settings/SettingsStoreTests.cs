/*
 * Starts an EngineFixture on a data folder and checks the static Settings calls against what
 * settings.json holds on disk. Most tests write the file by hand, open a fixture over it, read or
 * set values, and call Step so that the change goes out to the file. After the fixture is disposed
 * they inspect the folder, or open a second fixture on it to prove that the values outlive a
 * restart. The cases run from an absent file through wrong kinds and partial damage to a file that
 * cannot be read at all.
 */
using System.Text.Json.Nodes;

namespace Showroom.Platform.Tests;

public class SettingsStoreTests
{
    private static readonly SettingKey<string> Name = SettingKey.Text("name", "none");
    private static readonly SettingKey<double> Scale = SettingKey.Number("scale", 1);
    /// <summary>
    /// The default is true so that a fallback to it can be told from a plain false.
    /// </summary>
    private static readonly SettingKey<bool> Loud = SettingKey.Flag("loud", true);
    /// <summary>A number beyond a double's range reads as infinity, which no setting can use.</summary>
    private static readonly SettingKey<double> Huge = SettingKey.Number("huge", 2);

    /// <summary>
    /// Each call makes a folder of its own, so tests cannot see each other's settings.json; the
    /// caller deletes it as its last step.
    /// </summary>
    private static string NewDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    [Fact]
    public void Absent_keys_read_their_defaults_and_nothing_is_written_until_a_change()
    {
        using var f = new EngineFixture();
        Assert.Equal(("none", 1.0, true), (Settings.Get(Name), Settings.Get(Scale), Settings.Get(Loud)));
        f.Step();
        // Waiting comes before the check for absence, because a write still queued could otherwise
        // land after it.
        Assert.True(f.Engine.Files.WaitIdle(TimeSpan.FromSeconds(10)));
        Assert.False(File.Exists(Path.Combine(f.DataPath, "settings.json")));
        // 1.0 is already the default of Scale, yet setting it counts as a change and brings the
        // file into being.
        Settings.Set(Scale, 1.0);
        f.Step();
        Assert.True(f.Engine.Files.WaitIdle(TimeSpan.FromSeconds(10)));
        Assert.True(File.Exists(Path.Combine(f.DataPath, "settings.json")));
    }

    [Fact]
    public void Values_of_each_kind_survive_a_restart_and_keys_nobody_asks_for_are_kept()
    {
        var dir = NewDir();
        // No key in this class asks for "fromANewerBuild" or "volume", so they show what happens
        // to members the running program does not know.
        File.WriteAllText(Path.Combine(dir, "settings.json"),
            """{ "fromANewerBuild": { "nested": [1, 2] }, "volume": 0.25, "name": "old" }""");
        using (var f = new EngineFixture(dataPath: dir))
        {
            Assert.Equal("old", Settings.Get(Name));
            // The quotes and the accented letter have to survive being escaped on write and read
            // back.
            Settings.Set(Name, "new \"quoted\" é");
            Settings.Set(Scale, 0.75);
            Settings.Set(Loud, false);
            f.Step();
        }
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
        using (new EngineFixture(dataPath: dir))
        {
            Assert.Equal(("new \"quoted\" é", 0.75, false), (Settings.Get(Name), Settings.Get(Scale), Settings.Get(Loud)));
            var file = JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "settings.json")))!.AsObject();
            // ToJsonString writes compact text, so the "[1, 2]" of the input is compared as
            // "[1,2]".
            Assert.Equal("[1,2]", file["fromANewerBuild"]!["nested"]!.ToJsonString());
            Assert.Equal(0.25, file["volume"]!.GetValue<double>());
        }
        Directory.Delete(dir, true);
    }

    [Fact]
    public void A_value_of_the_wrong_kind_reads_the_default_with_one_error_line_and_stays_in_the_file()
    {
        var dir = NewDir();
        var path = Path.Combine(dir, "settings.json");
        // Each value misses its key's kind: text for a number, a number for a flag, a number for
        // text, and a number too large for a double.
        File.WriteAllText(path, """{ "scale": "big", "loud": 1, "name": 5, "huge": 1e400 }""");
        using (var f = new EngineFixture(dataPath: dir) { ErrorsExpected = true })
        {
            // Three rounds over four keys make twelve reads but only four errors, so a key is
            // reported once and not on each read.
            for (int i = 0; i < 3; i++)
                Assert.Equal(("none", 1.0, true, 2.0), (Settings.Get(Name), Settings.Get(Scale), Settings.Get(Loud), Settings.Get(Huge)));
            Assert.Equal(4, f.Errors.Count());
            Assert.Contains(f.Errors, e => e.Contains("\"scale\"") && e.Contains("should be a number") && e.Contains("using 1"));
            Settings.Set(Loud, false);
            f.Step();
        }
        var file = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        // Only "loud" was set, so the rewrite replaces its 1 with false and carries the unusable
        // "big" along unchanged.
        Assert.Equal("big", file["scale"]!.GetValue<string>());
        Assert.False(file["loud"]!.GetValue<bool>());
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// The cases are broken syntax, two well-formed roots that are not objects, an empty file, and
    /// a key without a value, which leaves no member to rescue.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("null")]
    [InlineData("")]
    [InlineData("{ \"name\" }")]
    public void A_damaged_file_is_set_aside_and_the_defaults_are_used(string content)
    {
        var dir = NewDir();
        File.WriteAllText(Path.Combine(dir, "settings.json"), content);
        using (var f = new EngineFixture(dataPath: dir) { ErrorsExpected = true })
        {
            Assert.Equal("none", Settings.Get(Name));
            Assert.Contains("damaged", Assert.Single(f.Errors));
            // The damaged file is moved rather than copied: its content is found under the new
            // name and settings.json is gone.
            var aside = Assert.Single(Directory.GetFiles(dir, "settings.json.damaged-*"));
            Assert.Equal(content, File.ReadAllText(aside));
            Assert.False(File.Exists(Path.Combine(dir, "settings.json")));
            // The store must stay usable after the damage, so a new value has to create a fresh
            // file that the next start reads.
            Settings.Set(Name, "fresh");
            f.Step();
        }
        using (new EngineFixture(dataPath: dir))
            Assert.Equal("fresh", Settings.Get(Name));
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// Each row still yields "kept" and 2. A later duplicate decides, so the NaN given first for
    /// "scale" is replaced by the 2 and reports nothing, while the NaN for "other" has no successor
    /// and is named. In the "byte 1" row the brace is byte 0, so the damaged key starts at 1.
    /// </summary>
    public static TheoryData<string, string?> PartlyDamaged => new()
    {
        // file ("BOM" and "<FF>" as for the preferences), what the error line names (null: no error, no copy)
        { "BOM{\"name\": \"kept\", \"scale\": 2}", null },
        { "{\"name\": \"first\", \"name\": \"kept\", \"scale\": 2}", null },
        { "{\"<FF>\": 1, \"name\": \"kept\", \"scale\": 2}", "damaged part at byte 1" },
        { "{\"other\": \"<FF>\", \"name\": \"kept\", \"scale\": 2}", "\"other\"" },
        { "{\"other\": [\"\\ud800\"], \"name\": \"kept\", \"scale\": 2}", "\"other\"" },
        { "{\"scale\": NaN, \"name\": \"kept\", \"scale\": 2}", null },
        { "{\"other\": NaN, \"name\": \"kept\", \"scale\": 2}", "\"other\"" },
        { "{\"deep\": " + new string('[', 10_000) + new string(']', 10_000) + ", \"name\": \"kept\", \"scale\": 2}", "\"deep\"" },
        { "{\"name\": \"kept\", \"scale\": 2, \"cut", "damaged part at byte" },
    };

    [Theory]
    [MemberData(nameof(PartlyDamaged))]
    public void A_damaged_part_costs_only_itself_and_the_file_is_copied_aside_before_it_is_rewritten(string content, string? named)
    {
        var dir = NewDir();
        var path = Path.Combine(dir, "settings.json");
        // The file is written as bytes because invalid UTF-8 could not get there through a string.
        var bytes = DamagedPreferencesTests.Bytes(content);
        File.WriteAllBytes(path, bytes);
        using (var f = new EngineFixture(dataPath: dir) { ErrorsExpected = true })
        {
            Assert.Equal(("kept", 2.0), (Settings.Get(Name), Settings.Get(Scale)));
            var copies = Directory.GetFiles(dir, "settings.json" + DamagedFile.Suffix + "*");
            // ErrorsExpected is set for all rows, so the rows without damage have to assert here
            // that there is neither an error nor a copy.
            if (named == null) Assert.Empty(f.Errors.Concat(copies));
            else
            {
                Assert.Contains(named, Assert.Single(f.Errors));
                Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(copies)));
            }
            // Changing an unrelated key forces the rewrite; the second fixture then shows that the
            // rescued values were written with it.
            Settings.Set(Loud, false);
            f.Step();
        }
        using (var f = new EngineFixture(dataPath: dir))
            Assert.Equal(("kept", 2.0, false), (Settings.Get(Name), Settings.Get(Scale), Settings.Get(Loud)));
        Directory.Delete(dir, true);
    }

    [Fact]
    public void A_file_beyond_the_size_bound_is_set_aside_and_the_defaults_are_used()
    {
        var dir = NewDir();
        var path = Path.Combine(dir, "settings.json");
        // The text around the padding is 12 ASCII characters, so the file is MaxBytes + 12 bytes
        // long and over the bound although it is valid JSON.
        var big = "{\"name\": \"" + new string('x', SettingsStore.MaxBytes) + "\"}";
        File.WriteAllText(path, big);
        using (var f = new EngineFixture(dataPath: dir) { ErrorsExpected = true })
        {
            Assert.Equal("none", Settings.Get(Name));
            Assert.Contains("larger than", Assert.Single(f.Errors));
            Assert.Equal(big, File.ReadAllText(Assert.Single(Directory.GetFiles(dir, "settings.json" + DamagedFile.Suffix + "*"))));
            Assert.False(File.Exists(path));
        }
        Directory.Delete(dir, true);
    }

    [Fact]
    public void A_settings_file_that_cannot_be_read_is_left_as_it_is_and_never_written_over()
    {
        var dir = NewDir();
        var path = Path.Combine(dir, "settings.json");
        // A directory in the file's place makes reading fail without any change of permissions,
        // and the file inside it shows whether the directory was replaced.
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "inside"), "kept");
        using (var f = new EngineFixture(dataPath: dir) { ErrorsExpected = true })
        {
            Assert.Equal("none", Settings.Get(Name));
            Assert.Contains("could not be read", Assert.Single(f.Errors));
            // The change gives the store a reason to write, which must not touch what it could not
            // read.
            Settings.Set(Name, "new");
            f.Step();
        }
        Assert.Equal("kept", File.ReadAllText(Path.Combine(path, "inside")));
        Directory.Delete(dir, true);
    }
}
