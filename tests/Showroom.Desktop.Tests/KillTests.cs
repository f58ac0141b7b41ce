using System.Text.Json;
using System.Text.RegularExpressions;
using Showroom.Game;
using Showroom.Platform;
using Showroom.Platform.Storage;

namespace Showroom.Desktop.Tests;

/// <summary>
/// The autoplayed showroom in a child process, killed outright at random moments, again and again
/// on one data folder. After each kill the save and the preferences read whole, no ramp the save
/// holds went unpaid in the preferences, and a start restores what the save holds.
/// SHOWROOM_KILL_RUNS sets the number of kills (a short run by default; 300 for the full soak).
/// </summary>
public sealed class KillTests
{
    private static int Runs => int.TryParse(Environment.GetEnvironmentVariable("SHOWROOM_KILL_RUNS"), out var n) && n > 0 ? n : 6;

    private static readonly Regex CashChange = new($"^\\S+ {PreferencesStore.ChangeLine}\"cash\" = (-?\\d+)$", RegexOptions.Multiline);

    [Fact]
    public void Killed_at_random_moments_the_files_stay_whole_paid_for_and_restorable()
    {
        var dir = DesktopProgram.ScratchFolder();
        var random = new Random(20261224);
        int gained = 0, paidFor = 0, credits = 0, killsWithNewRamps = 0;
        try
        {
            int records = 0, cash = 0;
            for (int run = 0; run < Runs; run++)
            {
                // A fresh showroom every few kills, so placements keep being cut off, not only sales.
                if (run % FreshEvery == 0)
                {
                    foreach (var entry in Directory.GetFileSystemEntries(dir)) if (File.Exists(entry)) File.Delete(entry); else Directory.Delete(entry, true);
                    File.WriteAllText(Path.Combine(dir, PreferencesStore.FileName), "{\"cash\": 30000, \"firstrun\": 1}");
                    (records, cash) = (0, 30000);
                }
                using (var child = DesktopProgram.Start(null, null, "--headless", "--scene", ShowRoomTestScene.Name, "--autoplay", "--seed", run.ToString(), "--data-dir", dir))
                {
                    Thread.Sleep(random.Next(150, 1500));
                    child.Signal("KILL");
                    child.Process.WaitForExit();
                }
                var log = File.Exists(LogPath(dir)) ? File.ReadAllText(LogPath(dir)) : "";
                var (fileCash, saved) = ReadFiles(dir, run);
                Assert.Empty(Directory.GetFiles(dir, "*" + DamagedFile.Suffix + "*").Concat(Directory.GetFiles(dir, "*" + SaveLoadData.UnreadableSuffix + "*")));
                int nowRecords = saved?.m_PropsData?.Length ?? 0;
                Assert.True(nowRecords >= records, $"kill {run}: the save lost records ({records} -> {nowRecords})");

                // The cash the preferences hold is one the game had; the ramp records the save gained were paid by then.
                var history = new List<int> { cash };
                history.AddRange(CashChange.Matches(log).Select(m => int.Parse(m.Groups[1].Value)));
                int state = history.LastIndexOf(fileCash);
                Assert.True(state >= 0, $"kill {run}: the preferences hold cash {fileCash}, which the game never had");
                int paid = Enumerable.Range(1, state).Count(i => history[i] - history[i - 1] == -RampPlacementCost);
                Assert.True(nowRecords - records <= paid, $"kill {run}: the save gained {nowRecords - records} ramps, the preferences paid for {paid}");

                AssertRestores(dir, saved, run);
                gained += nowRecords - records;
                paidFor += paid;
                credits += Enumerable.Range(1, history.Count - 1).Count(i => history[i] > history[i - 1]);
                if (nowRecords > records) killsWithNewRamps++;
                (records, cash) = (nowRecords, fileCash);
            }
            Console.WriteLine($"kill test: kills={Runs} records={records} ramps_gained={gained} ramp_payments={paidFor} kills_with_new_ramps={killsWithNewRamps} cash_credits_logged={credits}");
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    /// <summary>
    /// The level autoplay killed outright mid-level, on fresh folders: the preferences hold the
    /// unsold stock beside the cash that paid for it, and the next start gives it back.
    /// </summary>
    [Fact]
    public void A_level_run_killed_outright_gets_its_unsold_stock_back_at_the_next_start()
    {
        var random = new Random(20270101);
        int returned = 0;
        for (int run = 0; run < Math.Max(2, Runs / 10); run++)
        {
            var dir = DesktopProgram.ScratchFolder();
            try
            {
                using (var child = DesktopProgram.Start(null, null, "--headless", "--scene", LevelsGameplayScene.Name, "--autoplay", "--seed", run.ToString(), "--data-dir", dir))
                {
                    Thread.Sleep(random.Next(1000, 2500));
                    child.Signal("KILL");
                    child.Process.WaitForExit();
                }
                // Killed before the first preferences write (a slow start under load): nothing to give back.
                if (!File.Exists(Path.Combine(dir, PreferencesStore.FileName))) continue;
                var killed = Prefs(dir);
                int stock = killed.GetValueOrDefault(PrefKeys.UnsoldStock);
                var next = DesktopProgram.Run("--headless", "--scene", LevelsGameplayScene.Name, "--frames", "3", "--data-dir", dir);
                Assert.True(next.ExitCode == 0, next.Errors);
                var after = Prefs(dir);
                Assert.Equal(0, after.GetValueOrDefault(PrefKeys.UnsoldStock));
                // The next level may top the cash up further, never take any.
                int before = killed.GetValueOrDefault(PrefKeys.cash), now = after.GetValueOrDefault(PrefKeys.cash);
                Assert.True(now >= before + stock, $"kill {run}: cash {before} + stock {stock} came back as {now}");
                if (stock > 0)
                {
                    Assert.Contains(HudTexts.StockReturned(stock), File.ReadAllText(LogPath(dir)));
                    returned++;
                }
            }
            finally { Directory.Delete(dir, recursive: true); }
        }
        Console.WriteLine($"level kill test: kills with stock returned={returned}");
    }

    private static Dictionary<string, int> Prefs(string dir) =>
        JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllBytes(Path.Combine(dir, PreferencesStore.FileName)))!;

    private const int RampPlacementCost = 200;
    private const int FreshEvery = 5;

    private static string LogPath(string dir) => Path.Combine(dir, "logs", "showroom.log");

    /// <summary>Both files read whole: the preferences as a JSON object of whole numbers, the save as a full graph.</summary>
    private static (int Cash, GameData? Save) ReadFiles(string dir, int run)
    {
        using var prefs = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dir, PreferencesStore.FileName)));
        Assert.Equal(JsonValueKind.Object, prefs.RootElement.ValueKind);
        foreach (var key in prefs.RootElement.EnumerateObject()) Assert.True(key.Value.TryGetInt32(out _), $"kill {run}: \"{key.Name}\" is not a whole number");
        int cash = prefs.RootElement.TryGetProperty("cash", out var c) ? c.GetInt32() : 0;
        var path = Path.Combine(dir, SaveLoadData.fileName);
        if (!File.Exists(path)) return (cash, null);
        var save = NrbfReader.Read<GameData>(new MemoryStream(File.ReadAllBytes(path)), requireAllMembers: true, out _);
        Assert.True(save?.m_PlayerData != null, $"kill {run}: the save does not read");
        return (cash, save);
    }

    /// <summary>A start on a copy of the folder rebuilds one ramp per record, with its car.</summary>
    private static void AssertRestores(string dir, GameData? save, int run)
    {
        var copy = DesktopProgram.ScratchFolder();
        try
        {
            foreach (var file in Directory.GetFiles(dir)) File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
            using var engine = new Engine(new EngineOptions { DataPath = copy, EchoLog = false, Scenes = GameScenes.Registry() });
            engine.Scenes.LoadImmediately(ShowRoomTestScene.Name);
            engine.Frame(1f / 60f);
            var records = save?.m_PropsData ?? [];
            var ramps = GameManager.instance!.ramps.Select(r => r.GetComponent<RampInfo>()!).OrderBy(r => r.rampID).ToList();
            Assert.True(ramps.Count == records.Length, $"kill {run}: {records.Length} records, {ramps.Count} ramps rebuilt");
            for (int i = 0; i < ramps.Count; i++)
                Assert.True(ramps[i].rampID == i && ramps[i].hasCar == records[i].HasCar, $"kill {run}: ramp {i} does not match its record");
            Assert.Equal(records.Length, GameManager.instance.rampIdGenerator);
            engine.Dispose();
        }
        finally { Directory.Delete(copy, recursive: true); }
    }
}
