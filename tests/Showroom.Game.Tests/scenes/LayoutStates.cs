/*
 * Brings the game to a named screen or HUD state and hands back the running engine, so that its
 * layout can be examined. Open picks a fixture by the name: MenuFixture for the title and
 * selection screens, LevelFixture for level states and ShowroomFixture for the rest. It then
 * clicks, taps keys or moves the player until the state is reached, with asserts at the steps that
 * could silently miss it. The result wraps the fixture in Opened, which the caller disposes to end
 * that engine. Texts are chosen at their longest where a message is shown, so the layout is seen
 * at its tightest.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>The screens and HUD states the layout test looks at, each reached as a player reaches it.</summary>
public static class LayoutStates
{
    /// <summary>
    /// Pairs the engine with the fixture that owns it. Callers need only the engine, whichever of
    /// the three fixtures made it, and disposing this disposes that fixture.
    /// </summary>
    public sealed class Opened(Engine engine, IDisposable owner) : IDisposable
    {
        public Engine Engine { get; } = engine;
        public void Dispose() => owner.Dispose();
    }

    /// <summary>
    /// Where the free states put their ramp down. It must stay a spot where placing succeeds,
    /// because those states go on to select the ramp they get back.
    /// </summary>
    private static readonly Vector3 ClearFloor = new(-7, 0, 7.25f);

    /// <summary>
    /// The size callback is handed on to the fixture instead of being called here, because it works
    /// on Engine.Current, which has to be the fixture's engine. A name that no case matches falls
    /// to the default branch and gives the plain showroom after two steps.
    /// </summary>
    public static Opened Open(string state, Action<Engine> size)
    {
        // Only the menu states run this. The level and free states pass a callback that does the
        // sizing alone and leaves these two preferences as the fixture has them.
        void Prepare() { size(Engine.Current); Prefs.SetInt(PrefKeys.Language, 1); Prefs.SetInt(PrefKeys.Activity, 6); }
        switch (state)
        {
            case "title" or "title settings" or "title keys" or "title quit" or "title no link":
            {
                var f = new MenuFixture(MainMenuScene.Name, Prepare);
                f.Step(2);
                // The keys page is reached through the settings, so both states click Settings
                // first, and the keys state steps a frame before its second click.
                if (state is "title settings" or "title keys") f.Click("Settings");
                if (state == "title keys") { f.Step(); f.Click("Keys"); }
                if (state == "title quit") f.Click("Quit");
                if (state == "title no link")
                {
                    // A launcher that answers false for every address makes the link fail without
                    // opening anything outside the game. It has to be in place before OpenAddress
                    // is called below.
                    f.Engine.GetSystem<DeviceServices>().Launcher = _ => false;
                    f.Engine.GetSystem<NativeDialogs>(); // made at the splash in a real start
                    // the longest address the game opens, as the store links hand it over
                    f.Engine.GetSystem<DeviceServices>().OpenAddress(MonetisationSettings.MoreGamesUrl.Default);
                }
                f.Step(2);
                return new Opened(f.Engine, f);
            }
            case "mode selection" or "game menu" or "level selection":
            {
                // The last arm can only mean level selection, since the case label lets just these
                // three names in.
                var scene = state switch { "mode selection" => ModeSelectionScene.Name, "game menu" => GameMenuScene.Name, _ => LevelSelectionScene.Name };
                // Levels done, the next one and locked ones: each mark of the level buttons is shown.
                var f = new MenuFixture(scene, state == "level selection" ? () => { Prepare(); Prefs.SetInt(PrefKeys.UnlockLevel, 5); } : Prepare);
                f.Step(2);
                return new Opened(f.Engine, f);
            }
            case "level task bar" or "level skip question" or "level completion" or "level sale at the barrier" or "level books":
            {
                var f = new LevelFixture(level: 3, cash: 5000, beforeLoad: () => size(Engine.Current));
                // The plain task bar state needs nothing beyond this wait. The others start from
                // the same settled HUD and add their own step.
                f.StepSeconds(8);
                if (state == "level skip question") f.Press(LevelFixture.Control("Skip"));
                if (state == "level completion")
                {
                    f.SkipLevel();
                    // The panel opens some time after the skip, so the state waits for it with a
                    // limit, then runs one more second before the layout is read.
                    Assert.True(f.StepUntil(() => f.Manager.LevelCompPannel.activeInHierarchy, 10), "the completion panel never opened");
                    f.StepSeconds(1);
                }
                // The Books of a level have its scope tabs beside Close.
                if (state == "level books") { f.Press(LevelFixture.Control("Books")); f.Step(2); Assert.True(World.FindFirst<BooksScreen>()!.IsOpen, "the Books did not open"); }
                if (state == "level sale at the barrier")
                {
                    // The unlock control shows at the barrier, the task bar with its Skip under the cash, and a sale comes in.
                    var spot = World.Find("unlock_trigger")!.transform.position;
                    // Standing the player one unit above the trigger's own position puts the body
                    // in it. The steps that follow let the game notice, which the assert on the
                    // unlock control confirms.
                    f.Manager.Player.transform.position = spot + new Vector3(0, 1, 0);
                    f.Step(3);
                    Assert.True(World.Find("unlock_area")!.activeInHierarchy, "the unlock control is not shown at the barrier");
                    // The longest car name with a six-digit price gives a sale line about as wide
                    // as the HUD has to hold.
                    var longest = CarCatalogue.Cars.MaxBy(c => c.name.Length)!;
                    f.Manager.Announce(() => HudTexts.Sold(longest.name, 999999), UiPalette.Money);
                    ShowLongestCaptions();
                    f.StepSeconds(0.5f);
                }
                return new Opened(f.Engine, f);
            }
            default:
            {
                var s = new ShowroomFixture(startingCash: 500000, beforeLoad: () => size(Engine.Current));
                s.Step(2);
                switch (state)
                {
                    case "free carrying": s.Tap(Key.B); s.Step(2); break;
                    case "free catalogue" or "free price panel":
                        // The order matters: the ramp must stand before it can be selected, and it
                        // is selected before C opens the catalogue for it.
                        var ramp = s.PlaceRamp(ClearFloor);
                        s.Select(ramp);
                        s.Tap(Key.C);
                        if (state == "free price panel")
                        {
                            // The index doubles as the name of the catalogue entry, so if the
                            // first car that is not locked is number 0, "Car 0" is clicked. Locked
                            // cars are passed over because their buttons do not respond until
                            // unlocked.
                            int car = Array.FindIndex(CarCatalogue.Cars, c => !c.locked);
                            s.Click(World.Find($"Car {car}")!.GetComponent<Button>()!);
                        }
                        s.Step(2);
                        break;
                    case "free sale at a ramp":
                        s.Select(s.PlaceRamp(ClearFloor));
                        Assert.True(World.Find("Spawncar")!.activeInHierarchy, "the car control is not shown at the ramp");
                        s.Manager.Announce(() => HudTexts.Sold(CarCatalogue.Cars.MaxBy(c => c.name.Length)!.name, 999999), UiPalette.Money);
                        ShowLongestCaptions();
                        s.StepSeconds(0.5f);
                        break;
                    case "free sale message":
                        var longest = CarCatalogue.Cars.MaxBy(c => c.name.Length)!;
                        s.Manager.Announce(() => HudTexts.Sold(longest.name, 999999), UiPalette.Money);
                        ShowLongestCaptions();
                        s.StepSeconds(0.5f);
                        break;
                    case "free messages at the barrier":
                    {
                        // Every line of the messages column at once: the area offer typed, a cash refusal, the longest news, two captions.
                        var spot = World.Find("unlock_trigger")!.transform.position;
                        s.Manager.Player.transform.position = spot + new Vector3(0, 1, 0);
                        // The offer is typed out over time, so it gets a head start before the
                        // other messages are raised.
                        s.StepSeconds(1.5f);
                        Assert.True(World.Find("unlock_area")!.activeInHierarchy, "the unlock control is not shown at the barrier");
                        s.Manager.ShowCashMessage(() => HudTexts.NotEnoughCash);
                        s.Manager.Announce(() => HudTexts.Sold(CarCatalogue.Cars.MaxBy(c => c.name.Length)!.name, 999999), UiPalette.Money);
                        ShowLongestCaptions();
                        s.StepSeconds(0.5f);
                        // The offer must still have text once the other messages are up, or the
                        // column would be examined with one line missing.
                        Assert.NotEqual("", World.Find("UnlockText")!.GetComponent<Text>()!.text);
                        break;
                    }
                    case "free books": s.Tap(Key.J); s.Step(2); break;
                    case "free help": s.Tap(Key.F1); s.Step(2); break;
                    case "free pause": s.Tap(Key.Escape); s.Step(2); break;
                }
                return new Opened(s.Engine, s);
            }
        }
    }

    /// <summary>The captions of the sounds whose captions are longest in the language shown, as many as show at once.</summary>
    private static void ShowLongestCaptions()
    {
        // Captions must be on before the sounds are played, since playing is what raises them.
        Settings.Set(PlayerSettings.Captions, true);
        var names = new[] { GameSounds.Door, GameSounds.CashIn, GameSounds.CashOut, GameSounds.Sale, GameSounds.Refusal, GameSounds.Unlock };
        // Sorted by caption length, longest first, and cut to the number of lines. With two lines,
        // the two longest play and "Caption 2" must then exist.
        foreach (var name in names.OrderByDescending(n => GameSounds.CaptionOf(n)!.Length).Take(HudLook.CaptionLines))
            AudioManager.instance!.play(name);
        Assert.NotNull(World.Find("Caption " + HudLook.CaptionLines));
    }
}
