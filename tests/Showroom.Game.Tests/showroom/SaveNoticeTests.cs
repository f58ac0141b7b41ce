/*
 * Checks the messages shown when saving fails and when it recovers. A replaced stream hook makes
 * each write fail while a flag is set, and the test then waits for the notice, lets retries fail,
 * clears the flag and waits for the recovery message. At the end the log must hold just those two
 * notices, and the file on disk the cash after the ramp was bought.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>Saving that keeps failing is told in the showroom's messages once per streak, and once when it works again.</summary>
public class SaveNoticeTests
{
    [Theory]
    [InlineData(WriteFault.ReadOnly, "Progress cannot be saved: the data folder is read-only")]
    [InlineData(WriteFault.Full, "Progress cannot be saved: the disk is full")]
    public void Saving_that_keeps_failing_is_told_once_and_its_return_once(WriteFault fault, string notice)
    {
        using var s = new ShowroomFixture(startingCash: 5000);
        s.ErrorsExpected = true;
        // Read and written through Volatile because the stream hook may run on the file writer's
        // thread while the test changes the flag.
        bool failing = true;
        s.Engine.Files.Streams = file => !Volatile.Read(ref failing) ? file
            : fault == WriteFault.Full ? new FullDiskStream(0, file)
            : throw new UnauthorizedAccessException($"Access to the path '{file.Name}' is denied.");

        s.PlaceRamp(RampSlots.GroundFloor().First().position);
        Assert.True(StepUntil(s, () => News(s) == notice, seconds: 10), $"the news line shows \"{News(s)}\"");
        // The retries that go on failing tell nothing more.
        StepUntil(s, () => s.Engine.Files.FailedAttempts >= 4, seconds: 10);
        Volatile.Write(ref failing, false);
        Assert.True(StepUntil(s, () => News(s) == HudTexts.SavedAgain, seconds: 40), $"the news line shows \"{News(s)}\"");
        s.Step(10);

        Assert.Equal(["Notice: " + notice, "Notice: " + HudTexts.SavedAgain],
            s.Engine.Log.Lines.Select(l => l.Text).Where(t => t.StartsWith("Notice: ")));
        s.Engine.Files.WaitIdle(TimeSpan.FromSeconds(30));
        // Shows that the change made while saving failed was not lost: 5000 less the 200 for the
        // ramp is on disk.
        Assert.Equal(5000 - Economy.RampCost, PrefsOnDisk(s));
    }

    private static string News(ShowroomFixture s) => s.Manager.messages!.LastMessage;

    /// <summary>Steps frames while the file writer retries on the wall clock.</summary>
    private static bool StepUntil(ShowroomFixture s, Func<bool> done, float seconds)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!done())
        {
            if (DateTime.UtcNow > until) return false;
            s.Step();
            // The short pause lets real time pass for the writer between frames.
            Thread.Sleep(5);
        }
        return true;
    }

    /// <summary>
    /// Reads the saved file itself, since the preferences in memory would show the new cash even if
    /// no write had succeeded.
    /// </summary>
    private static int PrefsOnDisk(ShowroomFixture s) =>
        System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(s.DataPath, PreferencesStore.FileName))).RootElement.GetProperty(PrefKeys.cash).GetInt32();
}
