/*
 * Runs the ad test scene in a real window on a virtual screen and judges it from two sources: the
 * stamped lines the program prints and the screenshots it saves. The test takes one picture
 * before, one during and one after the interstitial, clicking the close button between the last
 * two. Game time and frame number from the two stamps show whether the game stood still, while
 * pixel comparisons show whether the banner and the interstitial were drawn.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Showroom.Game;
using Showroom.Platform;

namespace Showroom.Desktop.Tests;

/// <summary>The ads in the real window, with real input: a banner, an interstitial over the whole window, and the game going on where it stood once the player closes it.</summary>
public sealed partial class AdWindowTests
{
    /// <summary>
    /// Upper limit for each single wait, not for the whole test.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    [WindowFact]
    public void A_banner_and_an_interstitial_show_and_closing_the_interstitial_resumes_the_game_where_it_was()
    {
        var dir = DesktopProgram.ScratchFolder();
        // Online as far as the game can tell: its reachability check connects to this listener.
        var online = new TcpListener(IPAddress.Loopback, 0);
        // Port 0 lets the system pick a free port, and the real number is known only after Start,
        // so the settings below must be written after it.
        online.Start();
        try
        {
            File.WriteAllText(Path.Combine(dir, "settings.json"),
                $$"""{"adLatencySeconds": 0.2, "networkCheckAddress": "127.0.0.1:{{((IPEndPoint)online.LocalEndpoint).Port}}"}""");
            using var screen = VirtualScreen.Start();
            using var program = RunningGame.Start(screen, dir, "--scene", AdTestScene.Name, "--autoplay");
            var shots = Path.Combine(dir, "screenshots");

            // The stamp in this line is the game's clock as the ad comes up; it is compared with
            // the stamp of the resume line further down.
            var up = Stamp(program.WaitForLine(AdTestAutoPlayer.UpLine, Patience));
            WaitForShots(shots, 1);
            Thread.Sleep(300);
            screen.Tool("mousemove", "640", "360");
            screen.Tap("F12");
            WaitForShots(shots, 2);
            // Wall-clock time, unlike the stamps: it goes on while the game's own clock is held.
            var heldSince = DateTime.UtcNow;

            // The close button appears once the count-down has run out, which a loaded machine
            // stretches by its slow frames; a click before that is ignored, so click until it closes.
            Thread.Sleep(TimeSpan.FromSeconds(AdOverlay.CloseAfterSeconds));
            var close = AdOverlay.CloseButtonRect(1280, 720).center;
            // Each click is followed by up to two seconds of polling, so a click that worked is
            // noticed within about 50 ms and is not followed by another one into the resumed game.
            for (var clock = System.Diagnostics.Stopwatch.StartNew(); !program.Seen(AdTestAutoPlayer.ResumedLine);)
            {
                Assert.True(clock.Elapsed < Patience, "the interstitial did not close:\n" + program.Output);
                screen.Click(close.X, close.Y);
                for (var wait = System.Diagnostics.Stopwatch.StartNew(); wait.Elapsed < TimeSpan.FromSeconds(2) && !program.Seen(AdTestAutoPlayer.ResumedLine);) Thread.Sleep(50);
            }
            var resumed = Stamp(program.WaitForLine(AdTestAutoPlayer.ResumedLine, Patience));
            var held = DateTime.UtcNow - heldSince;
            WaitForShots(shots, 3);

            // The game may advance by one frame only: an ad up at frame 300 must give a resume at
            // frame 301, however many seconds passed outside.
            Assert.Equal(up.frame + 1, resumed.frame);
            Assert.True(resumed.time - up.time < 0.1, $"the game ran on behind the ad: {up.time} s -> {resumed.time} s");
            Assert.True(held > TimeSpan.FromSeconds(AdOverlay.CloseAfterSeconds), $"held only {held}");

            // The names must sort in the order the pictures were taken, because the three are told
            // apart by position alone.
            var files = Directory.GetFiles(shots, "*.png").Order(StringComparer.Ordinal).Select(PngImage.Load).ToArray();
            var (banner, interstitial, after) = (files[0], files[1], files[2]);
            Assert.True(HasBannerAtTheBottom(banner), "no banner along the bottom edge");
            Assert.True(HasBannerAtTheBottom(after), "the banner went away after the interstitial");
            // One colour must fill over 60% of the picture; at 1280 by 720 that is more than
            // 552,960 of 921,600 pixels. The picture taken afterwards must have a different main
            // colour, or a plain scene could pass for the ad.
            var dominant = interstitial.Pixels.GroupBy(p => p).MaxBy(g => g.Count())!;
            Assert.True(dominant.Count() > interstitial.Pixels.Length * 0.6, "the interstitial does not cover the window");
            Assert.NotEqual(dominant.Key, Dominant(after));
        }
        finally
        {
            // The program and the screen are declared inside the try block, so both are disposed
            // before this runs and the process no longer uses the folder being deleted.
            online.Stop();
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Turns a line holding "game time 12.5 s frame 750" into (12.5, 750). Parsing is
    /// culture-invariant, so a machine with decimal commas reads the same number.
    /// </summary>
    private static (double time, int frame) Stamp(string line)
    {
        var m = StampPattern().Match(line);
        Assert.True(m.Success, line);
        return (double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Waits until the folder holds at least this many pictures in total, so callers pass a running
    /// count. The folder may not exist until the first one is saved.
    /// </summary>
    private static void WaitForShots(string folder, int count)
    {
        var until = DateTime.UtcNow + Patience;
        while (DateTime.UtcNow < until && (!Directory.Exists(folder) || Directory.GetFiles(folder, "*.png").Length < count)) Thread.Sleep(100);
        Assert.True(Directory.GetFiles(folder, "*.png").Length >= count, $"screenshot {count} was not saved");
        // A file is listed as soon as it is created; the pause leaves time for its content to be
        // written.
        Thread.Sleep(200);
    }

    private static uint Dominant(PngImage image) => image.Pixels.GroupBy(p => p).MaxBy(g => g.Count())!.Key;

    /// <summary>The standard banner's band at the bottom centre differs from the screen's background just above it.</summary>
    private static bool HasBannerAtTheBottom(PngImage image)
    {
        // Both banner samples lie off its centre, one 100 pixels to the left near the lower edge,
        // one 30 pixels in from the left side. They must match each other and differ from the
        // point 20 pixels above the banner.
        var rect = AdScreen.Place(AdSize.Banner, AdPosition.Bottom, image.Width, image.Height);
        uint inside = image.Pixel((int)rect.center.X - 100, (int)rect.yMax - 8);
        uint above = image.Pixel((int)rect.center.X - 100, (int)rect.y - 20);
        return inside != above && image.Pixel((int)rect.x + 30, (int)rect.center.Y) == inside;
    }

    [GeneratedRegex(@"game time ([0-9.]+) s frame (\d+)")]
    private static partial Regex StampPattern();
}
