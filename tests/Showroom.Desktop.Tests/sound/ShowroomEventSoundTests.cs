using System.Globalization;
using Showroom.Game;
using Showroom.Platform;
using Showroom.Platform.Storage;
using Xunit.Abstractions;

namespace Showroom.Desktop.Tests;

/// <summary>
/// The free showroom played by its autoplay and heard from a null sink: each named sound sounds
/// when its event happens, and only then. The events are read from what the program writes as
/// they happen (its log lines, its sales journal), apart from the sound.
/// </summary>
[Collection(SoundCollection.Name)]
public sealed class ShowroomEventSoundTests(ITestOutputHelper output)
{
    /// <summary>How far a sound may lie from the line that marks its event: the line passes a pipe, the sound the device's buffers.</summary>
    private const double Slack = 0.6;

    /// <summary>How late a sound of the scene's first frame (the door, a starting grant) may be: a loaded machine takes seconds over that frame after the load's line.</summary>
    private const double FirstFrame = 4;

    [SoundFact]
    public void Each_named_sound_is_heard_at_its_event_door_unlocks_cash_out_sales_and_refusals()
    {
        // Ramps stocked before the start, in the row by the door: two priced far above what any customer pays, two fairly, so
        // the first customers already refuse or buy.
        var save = new GameData
        {
            m_PlayerData = new PlayerData(100_000),
            m_PropsData = [Priced(-14f, 7.25f, 5), Priced(14f, 7.25f, 5), Priced(-7f, 7.25f, 1.3f), Priced(7f, 7.25f, 1.3f)],
        };
        var bytes = new MemoryStream();
        NrbfWriter.Write(bytes, save, SaveLoadData.LibraryName);
        using var ear = Listening.Start(
            [("prefs.json", "{\"cash\": 100000, \"firstrun\": 1, \"adspurchased\": 1}"), ("Vantrel.Data", bytes.ToArray()), ("settings.json", Captioned)],
            "--scene", ShowRoomTestScene.Name, "--autoplay", "--seed", "4");
        var game = ear.Game;
        game.WaitForScene(ShowRoomTestScene.Name);
        var journal = new JournalWatch(Path.Combine(ear.Dir, SalesJournal.FileName));
        var until = Clock.Now + 150;
        while (Clock.Now < until && !(journal.Times("sale").Count >= 1 && journal.Times("refusal").Count >= 1)) { journal.Poll(); Thread.Sleep(50); }
        // Long enough for the last decision's sound to be heard whole.
        Thread.Sleep(3000);
        journal.Poll();
        var heard = ear.Stop("showroom-events");

        var cash = CashChanges(game, 100_000);
        var events = new (string sound, AudioClip clip, List<double> at, double late)[]
        {
            (GameSounds.Door, SoundSynth.DoorSlide(), game.TimesOf($"Scene \"{ShowRoomTestScene.Name}\" loaded"), FirstFrame),
            (GameSounds.Unlock, SoundSynth.Unlock(), game.TimesOf("Preference \"UnlockCar\" = 1").Concat(game.TimesOf("Preference \"UnlockArea\" = 1")).ToList(), Slack),
            (GameSounds.CashOut, SoundSynth.CashOut(), cash.Where(c => c.down).Select(c => c.time).ToList(), Slack),
            (GameSounds.Sale, SoundSynth.SuccessJingle(), journal.Times("sale"), Slack),
            (GameSounds.Refusal, SoundSynth.ErrorBuzz(), journal.Times("refusal"), Slack),
        };
        AssertHeardAtTheirEvents(heard, game, events);
    }

    [SoundFact]
    public void A_level_heard_from_a_fresh_start_sounds_the_door_and_the_cash_its_grant_brings_in()
    {
        using var ear = Listening.Start([("prefs.json", "{\"firstrun\": 1, \"adspurchased\": 1}"), ("settings.json", Captioned)],
            "--scene", LevelsGameplayScene.Name, "--autoplay", "--seed", "4");
        var game = ear.Game;
        game.WaitForScene(LevelsGameplayScene.Name);
        game.WaitFor("Preference \"cash\" = ");
        ear.Screen.FocusGameWindow();
        DesktopProgram.KeepPicture("level-start-captions", game.Shot(ear.Screen, "the start's captions"));
        Thread.Sleep(5000);
        var heard = ear.Stop("level-events");
        var cash = CashChanges(game, 0);
        AssertHeardAtTheirEvents(heard, game,
        [
            (GameSounds.Door, SoundSynth.DoorSlide(), game.TimesOf($"Scene \"{LevelsGameplayScene.Name}\" loaded"), FirstFrame),
            (GameSounds.CashIn, SoundSynth.Coin(), cash.Where(c => !c.down).Select(c => c.time).ToList(), FirstFrame),
        ]);
    }

    /// <summary>Captions on, whatever the machine's sound: each caption's line is checked against what is heard.</summary>
    private const string Captioned = "{\"captions\": true}";

    /// <summary>
    /// Each sound is heard at each of its events (from <see cref="Slack"/> before to <c>late</c>
    /// after), and at no other time; and its caption comes when it is heard, every time.
    /// </summary>
    private void AssertHeardAtTheirEvents(Recording heard, RunningGame game, (string sound, AudioClip clip, List<double> at, double late)[] events)
    {
        var faults = new List<string>();
        foreach (var (sound, clip, all, late) in events)
        {
            // An event too near the end of the recording to be heard whole does not count.
            var at = all.Where(t => t < heard.End - clip.length - late).ToList();
            // Sounds that overlap (the door and a grant, a sale, a refusal and the restock after it)
            // lower each one's likeness: anywhere it counts from 0.5, at its own event from 0.3.
            var found = heard.Find(clip, 0.5);
            var atEvents = heard.Find(clip, 0.3);
            output.WriteLine($"{sound}: events at {string.Join(", ", at.Select(t => $"{t - heard.Start:F2}"))}; heard at {string.Join(", ", found.Select(o => $"{o.time - heard.Start:F2} ({o.score:F2})"))}");
            bool Near(double heardAt, double happened) => heardAt > happened - Slack && heardAt < happened + late;
            if (at.Count == 0) faults.Add($"{sound}: no event happened");
            foreach (var t in at)
                if (!atEvents.Any(o => Near(o.time, t))) faults.Add($"{sound}: not heard at its event {t - heard.Start:F2} s");
            foreach (var o in found)
                if (!all.Any(t => Near(o.time, t))) faults.Add($"{sound}: heard at {o.time - heard.Start:F2} s with no event");
            var captions = game.TimesOf($"Caption \"{sound}\"");
            output.WriteLine($"{sound}: captions at {string.Join(", ", captions.Select(t => $"{t - heard.Start:F2}"))}");
            foreach (var c in captions.Where(t => t < heard.End - clip.length - Slack))
                if (!atEvents.Any(o => Math.Abs(o.time - c) < Slack)) faults.Add($"{sound}: captioned at {c - heard.Start:F2} s, not heard then");
            foreach (var o in found)
                if (!captions.Any(c => Math.Abs(o.time - c) < Slack)) faults.Add($"{sound}: heard at {o.time - heard.Start:F2} s without its caption");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static PropsData Priced(float x, float z, float markup) =>
        new() { PosX = x, PosY = 0f, PosZ = z, carindex = 0, carPrice = (int)(CarCatalogue.Cars[0].price * markup), HasCar = true, HasPrice = true };

    /// <summary>The stored cash as it changed, from the program's preference lines.</summary>
    private static List<(double time, bool down)> CashChanges(RunningGame game, int last)
    {
        var changes = new List<(double, bool)>();
        foreach (var (line, time) in game.LinesWithTimes("Preference \"cash\" = "))
        {
            int value = int.Parse(line[(line.LastIndexOf('=') + 2)..], CultureInfo.InvariantCulture);
            if (value != last) changes.Add((time, value < last));
            last = value;
        }
        return changes;
    }
}
