/*
 * Drives a running level through LevelFixture and checks the money held in stock: what a ramp and
 * a car cost is kept under PrefKeys.UnsoldStock until it is sold or given back. Stocked builds the
 * common starting state, and the tests then leave the level, sell the car, or carry the stored
 * values into a new start. The last two tests look at the starting cash instead. Cash, preferences
 * and the ledger are read through static members, so one fixture is disposed before the next is
 * created.
 */
using System.Text.Json;
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>
/// A level showroom left with stock unsold gives it back at what was paid, whichever way it is
/// left, also after a run cut off outright; and a level never starts with too little cash for a
/// ramp and a car.
/// </summary>
public class UnsoldStockTests
{
    private const int Highmoor = 5, HighmoorPrice = 13_500;
    /// <summary>
    /// The cheapest price is read from the catalogue, so this floor follows it, while HighmoorPrice
    /// is typed in and has to match what car 5 costs.
    /// </summary>
    private static readonly int StockCost = Economy.RampCost + CarCatalogue.Cars.Min(c => c.price);

    /// <summary>
    /// Matches the prefix only and leaves the amount open, so a second refund of any size shows up
    /// as a count of 2.
    /// </summary>
    private static int Returned(LevelFixture s) => s.Engine.Log.Lines.Count(l => l.Text.StartsWith("Unsold stock returned: +"));

    /// <summary>A ramp and the $13,500 car, bought and priced in level 1, not yet sold.</summary>
    private static LevelFixture Stocked(int cash = 14_000)
    {
        var s = new LevelFixture(1, cash, beforeLoad: () => Prefs.SetInt(PrefKeys.UnlockLevel, 1));
        // Goes a tenth of a second past the level's start delay before anything is bought.
        s.StepSeconds(LevelTable.InitDelay + 0.1f);
        s.StockedRamp(RampSlots.GroundFloor().First().position, Highmoor, markup: 3f);
        // With the default cash this is 500 less the ramp cost, which also proves that
        // HighmoorPrice agrees with the catalogue.
        Assert.Equal(cash - Economy.RampCost - HighmoorPrice, LevelFixture.Cash);
        Assert.Equal(Economy.RampCost + HighmoorPrice, Prefs.GetInt(PrefKeys.UnsoldStock));
        return s;
    }

    public static TheoryData<string> Exits => new() { "Exit " + LevelSelectionScene.Name, "Exit " + MainMenuScene.Name, "NextLevel", "Restart", "MainMenu", "quit" };

    [Theory]
    [MemberData(nameof(Exits))]
    public void Every_way_out_returns_the_unsold_ramp_and_car_at_what_was_paid(string exit)
    {
        using var s = Stocked();
        if (exit == "quit") s.Engine.Quit();
        else if (exit.StartsWith("Exit "))
        {
            // The "Exit " prefix both selects this branch and belongs to the control's name, so
            // the string is passed on unchanged.
            s.Press(LevelFixture.Control("Pause"));
            s.Press(LevelFixture.Control(exit));
            s.StepSeconds(4f);
        }
        else
        {
            s.Manager.Skip();
            s.Step();
            s.Press(LevelFixture.Control(exit));
            s.Step(2);
        }
        Assert.Equal(14_000, LevelFixture.Cash);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.UnsoldStock));
        Assert.Equal(1, Returned(s));
        // The log line is checked for all six exits, the on-screen message below for only two of
        // them.
        Assert.Contains(s.Engine.Log.Lines, l => l.Text == HudTexts.StockReturned(Economy.RampCost + HighmoorPrice));
        Assert.Equal(Economy.RampCost + HighmoorPrice, LevelLedger.Current.Refunded);
        if (exit is "NextLevel" or "Restart")
            Assert.Equal(HudTexts.StockReturned(Economy.RampCost + HighmoorPrice), s.Manager.messages!.LastMessage);
    }

    [Fact]
    public void A_sold_car_is_not_returned_and_its_ramp_is()
    {
        using var s = Stocked();
        var ramp = s.Manager.ramps[0].GetComponent<RampInfo>()!;
        s.StandInPriceArea(ramp);
        s.Price("15000");
        s.ParkPlayer();
        Assert.True(s.StepUntil(() => s.Manager.CarsSold == 1, 120f), "the car never sold");
        // The sale has taken the car's price out of the stored amount and left the ramp's in it.
        Assert.Equal(Economy.RampCost, Prefs.GetInt(PrefKeys.UnsoldStock));
        s.Engine.Quit();
        // The ramp cost cancels out, paid once and returned on quitting: 14,000 - 13,500 + 15,000
        // = 15,500.
        Assert.Equal(14_000 - HighmoorPrice + 15_000, LevelFixture.Cash);
    }

    [Fact]
    public void The_stock_lands_with_the_cash_that_paid_for_it_and_a_cut_off_run_gets_it_back_at_the_next_start()
    {
        string prefs;
        using (var s = Stocked())
        {
            s.Step();
            // The file can only be read once pending writes are done, otherwise it may still hold
            // older values.
            Assert.True(s.Engine.Files.WaitIdle(TimeSpan.FromSeconds(5)));
            prefs = File.ReadAllText(Path.Combine(s.DataPath, PreferencesStore.FileName));
        }
        var stored = JsonSerializer.Deserialize<Dictionary<string, int>>(prefs)!;
        // Cash and stock must reach the file together. If one were saved without the other, a run
        // cut off there would lose the money or gain it twice.
        Assert.Equal(14_000, stored[PrefKeys.cash] + stored[PrefKeys.UnsoldStock]);

        // The next start of a run that was killed there, in either mode.
        foreach (var scene in new[] { LevelsGameplayScene.Name, ShowRoomTestScene.Name })
        {
            using var next = new LevelFixture(2, stored[PrefKeys.cash], scene: scene, beforeLoad: () =>
            {
                Prefs.SetInt(PrefKeys.UnsoldStock, stored[PrefKeys.UnsoldStock]);
                if (scene == ShowRoomTestScene.Name) Prefs.SetInt(PrefKeys.Mode, 0);
            });
            Assert.Equal(14_000, LevelFixture.Cash);
            Assert.Equal(0, Prefs.GetInt(PrefKeys.UnsoldStock));
            Assert.Equal(1, Returned(next));
            // The level's manager is tried first and the showroom's is the fallback; the cast
            // gives both one type.
            var manager = (ShowroomManager?)LevelsGameplay.instance ?? GameManager.instance;
            Assert.Equal(HudTexts.StockReturned(stored[PrefKeys.UnsoldStock]), manager!.messages!.LastMessage);
        }
    }

    [Theory]
    [InlineData(1, 1300)]
    [InlineData(3, -5000)]
    [InlineData(7, 0)]
    public void A_level_that_starts_short_of_a_ramp_and_a_car_is_topped_up_to_exactly_that_before_its_goal_counts(int level, int cash)
    {
        using var s = new LevelFixture(level, cash, beforeLoad: () =>
        {
            Prefs.SetInt(PrefKeys.cash, cash);
            Prefs.SetInt(PrefKeys.FirstRun, 1);
        });
        Assert.Equal(StockCost, LevelFixture.Cash);
        // The grant also covers debt: starting at -5,000 it is StockCost + 5,000.
        Assert.Equal(StockCost - cash, LevelLedger.Current.Granted);
        Assert.Equal(HudTexts.ToppedUp(StockCost), s.Manager.messages!.LastMessage);
        s.StepSeconds(LevelTable.InitDelay + 0.1f);
        var goal = World.FindFirst<Task_Manager>()!;
        // The goal has to start from the topped-up cash, or the grant would count as progress.
        Assert.Equal(StockCost, goal.StartingCash);
    }

    [Fact]
    public void Enough_cash_and_the_guided_level_are_left_alone()
    {
        // Exactly StockCost is the boundary, and nothing is granted there.
        using (var s = new LevelFixture(1, StockCost)) Assert.Equal(0, LevelLedger.Current.Granted);
        using (var s = new LevelFixture(0, 150)) Assert.Equal(150, LevelFixture.Cash);
    }
}
