/*
 * Starts an engine on a settings file that holds one unusable value, then checks what the game
 * reads, what is logged and what stays on disk. The theory takes a key, its raw JSON and the
 * expected reading from Cases, and looks the key up in ReadAs to read it by the same route as the
 * game. The file has to be written before the fixture is made, and the readers work on the current
 * engine, so they are called while the fixture lives. The last test covers the wording of the
 * error line for captions.
 */
using System.Text.Json.Nodes;
using Showroom.Platform;
using Showroom.Platform.Tests;

namespace Showroom.Game.Tests;

/// <summary>
/// A hand-edited settings file: a value of the wrong kind, beyond a setting's range or empty
/// costs one error line naming the key and reads a sound value; the file keeps every value.
/// </summary>
public class SettingValuesTests
{
    /// <summary>
    /// Looked up on every use, because each case starts a new engine and a kept reference would
    /// belong to an earlier one.
    /// </summary>
    private static LiveSettings Live => Engine.Current.GetSystem<LiveSettings>();

    /// <summary>What each key reads as where the game uses it.</summary>
    private static readonly Dictionary<string, Func<object>> ReadAs = new()
    {
        ["language"] = () => GameLanguage.Code,
        ["uiScale"] = () => Live.UiScale,
        ["palette"] = () => MeaningPalettes.Current.Name,
        ["reducedMotion"] = () => Live.ReducedMotion,
        ["runToggle"] = () => Live.RunToggle,
        ["captions"] = () => PlayerSettings.CaptionsShown(),
        ["masterVolume"] = () => Engine.Current.GetSystem<AudioSystem>().volume,
        ["musicVolume"] = () => Engine.Current.GetSystem<AudioSystem>().musicVolume,
        ["mouseSensitivity"] = () => Live.MouseSensitivity,
        ["fieldOfView"] = () => Live.FieldOfView,
        ["windowMode"] = () => Settings.Get(PlayerSettings.WindowMode),
        ["windowWidth"] = () => Settings.Get(PlayerSettings.WindowWidth),
        ["frameCap"] = () => Settings.Get(PlayerSettings.FrameCap),
        ["verticalSync"] = () => Settings.Get(PlayerSettings.VerticalSync),
        ["renderScale"] = () => Settings.Get(RenderSettings.Scale),
        ["adFillRate"] = () => Settings.Get(AdNetworkSettings.FillRate),
        ["key.walkForward"] = () => PlayerActions.WalkForward.Key,
        ["helpHintSeen"] = () => Settings.Get(HelpOverlay.HintSeen),
    };

    /// <summary>
    /// The second item is pasted into the file as JSON, so a string brings its own quotes: "5" is a
    /// number and "\"xx\"" a string. A number out of range reads as the nearest limit (uiScale 7
    /// gives 1.5 and 0 gives 0.8), while a wrong kind or an empty string gives the default (uiScale
    /// "big" gives 1). Expected values are compared as objects, so write them in the reader's own
    /// type, 1f for a float and 1.0 for a double.
    /// </summary>
    public static TheoryData<string, string, object> Cases => new()
    {
        { "language", "5", "en" }, { "language", "\"xx\"", "en" }, { "language", "null", "en" },
        { "uiScale", "\"big\"", 1f }, { "uiScale", "7", 1.5f }, { "uiScale", "0", 0.8f }, { "uiScale", "\"\"", 1f },
        { "palette", "true", "default" }, { "palette", "\"sepia\"", "default" }, { "palette", "\"\"", "default" },
        { "reducedMotion", "\"yes\"", false }, { "reducedMotion", "1", false }, { "reducedMotion", "\"\"", false },
        { "runToggle", "\"on\"", false }, { "runToggle", "\"\"", false },
        // Unset, captions follow the sound: the engine here has no sound device, so they show.
        { "captions", "\"x\"", true }, { "captions", "1", true }, { "captions", "\"\"", true }, { "captions", "null", true },
        { "masterVolume", "\"loud\"", 1f }, { "masterVolume", "2", 1f }, { "masterVolume", "-1", 0f },
        { "musicVolume", "\"\"", 0.8f }, { "musicVolume", "5", 1f },
        { "mouseSensitivity", "100", 3f }, { "fieldOfView", "10", 60f }, { "fieldOfView", "false", 70f },
        { "windowMode", "\"maximised\"", "windowed" }, { "windowMode", "\"\"", "windowed" }, { "windowMode", "3", "windowed" },
        { "windowWidth", "-5", 1.0 }, { "windowWidth", "\"wide\"", 1280.0 },
        { "frameCap", "-30", 0.0 }, { "verticalSync", "\"no\"", true },
        { "renderScale", "4", 1.0 }, { "adFillRate", "1.5", 1.0 },
        { "key.walkForward", "\"F1\"", Key.W }, { "key.walkForward", "\"Nope\"", Key.W }, { "key.walkForward", "\"\"", Key.W }, { "key.walkForward", "7", Key.W },
        { "helpHintSeen", "\"\"", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_value_that_cannot_be_used_is_reported_once_reads_a_sound_value_and_stays_in_the_file(string key, string value, object expected)
    {
        var dir = Path.Combine(Path.GetTempPath(), "setting-values-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, SettingsStore.FileName);
        // With two dollar signs, single braces are plain JSON and double ones insert a value. The
        // extra key matches no setting, which shows that unknown entries survive a rewrite too.
        File.WriteAllText(path, $$"""{ "{{key}}": {{value}}, "fromANewerBuild": [1, 2] }""");
        try
        {
            // The block ends before the file is read back, so the engine has stopped by then. A
            // fixture given a dataPath leaves the folder in place, and the finally below removes
            // it.
            using (var f = new EngineFixture(dataPath: dir) { ErrorsExpected = true })
            {
                f.Step();
                // Three reads, so that an error logged on each read would fail the Single check
                // below.
                for (int i = 0; i < 3; i++) Assert.Equal(expected, ReadAs[key]());
                var error = Assert.Single(f.Errors);
                Assert.Contains($"Setting \"{key}\"", error);
                Assert.Contains("should be", error);
                // Without a change to some other setting, the checks on the file could be looking
                // at the text this test wrote itself.
                Settings.Set(PlayerSettings.InvertY, true); // the file is written again
                f.Step();
                // Writes land on a background thread, so the file is read only after they are
                // done.
                f.WaitForFiles();
            }
            var file = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
            // A JSON null parses to a C# null, hence the fallback to the text "null" on both
            // sides.
            Assert.Equal(JsonNode.Parse(value)?.ToJsonString() ?? "null", file[key]?.ToJsonString() ?? "null");
            Assert.Equal("[1,2]", file["fromANewerBuild"]!.ToJsonString());
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void Captions_of_another_kind_are_reported_as_following_the_sound_they_follow()
    {
        var dir = Path.Combine(Path.GetTempPath(), "setting-values-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, SettingsStore.FileName), """{ "captions": "yes" }""");
        try
        {
            // Declared inside the try, so the engine is disposed before the finally deletes its
            // folder.
            using var f = new EngineFixture(dataPath: dir) { ErrorsExpected = true };
            f.Step();
            // No sound device here, so unset captions show: the line must say what is used.
            Assert.True(PlayerSettings.CaptionsShown());
            Assert.EndsWith("using true.", Assert.Single(f.Errors));
        }
        finally { Directory.Delete(dir, true); }
    }
}
