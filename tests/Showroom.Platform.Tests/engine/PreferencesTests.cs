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
            Assert.Equal(0, Prefs.GetInt("FirstRun"));
            f.Step();
        }
        using (var f = new EngineFixture(dataPath: dir))
        {
            Assert.Equal(1, Prefs.GetInt("firstrun"));
            Assert.Equal(0, Prefs.GetInt("FirstRun"));
            Assert.Equal(1234, Prefs.GetInt("cash"));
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
        var json = File.ReadAllText(Path.Combine(f.DataPath, "prefs.json"));
        Assert.Contains("\"cash\": 77", json);
        Assert.Empty(Directory.GetFiles(f.DataPath, "*.tmp"));
    }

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
            Assert.Equal(content, File.ReadAllText(aside));
        }
        Directory.Delete(dir, true);
    }
}
