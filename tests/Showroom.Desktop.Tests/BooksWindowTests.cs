/*
 * Checks the sales charts by the pixels they put on the screen. A prepared journal and matching
 * preferences are written before the game starts, then three pictures are taken: the showroom, the
 * books opened with j, and the showroom again after Escape. Overall brightness tells whether the
 * books cover the scene, and counts of exact colours tell whether the charts were drawn.
 */
using Showroom.Game;

namespace Showroom.Desktop.Tests;

/// <summary>The Books opened with their key in a real window over a journal written as a spreadsheet would keep it.</summary>
public sealed class BooksWindowTests
{
    /// <summary>
    /// Cash moves only on a sale, by the asking price: 21000 + 6500 = 27500, refusals leave it
    /// there, and 27500 + 3200 = 30700, the cash the preferences are given below. Reasons
    /// containing a comma are quoted.
    /// </summary>
    private const string Journal = """
        game_time_s,mode,level,ramp_id,floor,car,car_index,retail_price,asking_price,customer,outcome,reason,cash
        60,free,,0,GroundFloor,Zephi,0,2000,3000,ordinary,sale,"fair: above retail, up to 1.7x",21000
        130,free,,1,GroundFloor,Tindra,1,3500,7000,ordinary,refusal,too high: over 1.7x retail,21000
        200,free,,1,GroundFloor,Tindra,1,3500,6500,rich,sale,"fair: above retail, up to 1.9x",27500
        4000,free,,0,GroundFloor,Zephi,0,2000,2000,rich,refusal,too low: not above retail,27500
        4100,free,,0,GroundFloor,Zephi,0,2000,3200,ordinary,sale,"fair: above retail, up to 1.7x",30700

        """;

    [WindowFact]
    public void The_books_key_draws_the_charts_over_the_showroom_and_escape_takes_them_away()
    {
        var dir = DesktopProgram.ScratchFolder();
        File.WriteAllText(Path.Combine(dir, "prefs.json"), "{\"cash\": 30700, \"firstrun\": 1}");
        // Gives the file the CRLF line ends a spreadsheet writes.
        File.WriteAllText(Path.Combine(dir, SalesJournal.FileName), Journal.Replace("\n", "\r\n"));
        using var screen = VirtualScreen.Start();
        var game = RunningGame.Start(screen, dir, "--scene", ShowRoomTestScene.Name);
        try
        {
            // Seeing the prepared amount in the output shows that the preferences were loaded
            // before any key is sent.
            game.WaitFor("30700Cash");
            screen.FocusGameWindow();
            Thread.Sleep(800);
            game.Shot(screen, "showroom");
            screen.Tap("j");
            Thread.Sleep(600);
            game.Shot(screen, "books");
            screen.Tap("Escape");
            Thread.Sleep(600);
            game.Shot(screen, "back");

            var shots = Directory.GetFiles(Path.Combine(dir, "screenshots"), "*.png").Order(StringComparer.Ordinal).Select(PngImage.Load).ToArray();
            Assert.Equal(3, shots.Length);
            var (showroom, books, back) = (shots[0], shots[1], shots[2]);
            // The factors of two leave room for small differences between frames; the books need
            // only be clearly darker than the scene on either side of them.
            Assert.True(Brightness(books) < Brightness(showroom) / 2, "the books do not cover the showroom");
            Assert.True(Brightness(back) > Brightness(books) * 2, "the books stayed after Escape");
            // The cash line and the sales bars are drawn in their own colours.
            Assert.True(Count(books, BooksLook.Cash) > 100, "no cash line");
            Assert.True(Count(books, BooksLook.Sales) > 1000, "no sales bars");
            Assert.True(Count(showroom, BooksLook.Cash) < Count(books, BooksLook.Cash));
        }
        finally
        {
            // Disposed here rather than by a using, so that the process has ended before its
            // folder is deleted.
            game.Dispose();
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Mean of the three colour channels over the picture, from 0 to 255: a pixel 0x204060 counts
    /// as (32 + 64 + 96) / 3 = 64.
    /// </summary>
    private static double Brightness(PngImage image) =>
        image.Pixels.Average(p => ((p >> 16) & 255) + ((p >> 8) & 255) + (p & 255)) / 3;

    /// <summary>
    /// Counts exact matches only, so blended edge pixels are left out. The colour is packed as the
    /// pixels are: 1, 2, 3 becomes 0x010203.
    /// </summary>
    private static int Count(PngImage image, Showroom.Platform.Color c)
    {
        uint rgb = (uint)(c.r << 16 | c.g << 8 | c.b);
        return image.Pixels.Count(p => p == rgb);
    }
}
