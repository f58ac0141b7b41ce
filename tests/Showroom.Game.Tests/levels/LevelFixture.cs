using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>
/// The real level-mode scene, headless, on a scratch data folder, with level mode chosen as mode
/// selection chooses it. Acts as a player: keys through the input state, only on controls that
/// are shown and usable, and the player stepped into the places it walks to.
/// </summary>
public sealed class LevelFixture : IDisposable
{
    private readonly EngineFixture fixture;

    public LevelFixture(int level = 0, int cash = 0, Action? beforeLoad = null, int seed = 7, string scene = LevelsGameplayScene.Name, bool autoplay = false, bool adsFill = false)
    {
        DataPath = Path.Combine(Path.GetTempPath(), "showroom-level-test-" + Guid.NewGuid().ToString("N"));
        fixture = new EngineFixture(GameScenes.Registry(new SceneOptions { Autoplay = autoplay, Seed = seed }), DataPath, seed, adsFill);
        Prefs.SetInt(PrefKeys.Mode, 1);
        Prefs.SetInt(PrefKeys.Activity, level);
        if (cash != 0)
        {
            // A store that has had its starting grant already.
            Prefs.SetInt(PrefKeys.cash, cash);
            Prefs.SetInt(PrefKeys.FirstRun, 1);
        }
        beforeLoad?.Invoke();
        fixture.Engine.Scenes.LoadImmediately(scene);
        Step(2);
    }

    public Engine Engine => fixture.Engine;
    public string DataPath { get; }
    public LevelsGameplay Manager => LevelsGameplay.instance!;
    public bool ErrorsExpected { get => fixture.ErrorsExpected; set => fixture.ErrorsExpected = value; }
    public static int Cash => Prefs.GetInt(PrefKeys.cash);

    public void Step(int frames = 1) => fixture.Step(frames);
    public void StepSeconds(float seconds) => fixture.StepSeconds(seconds);

    public static bool Usable(Button button) => button.IsAlive() && button.gameObject.activeInHierarchy && button.interactable;

    public static Button Control(string name) => World.Find(name)!.GetComponent<Button>()!;

    /// <summary>Presses the control's key, failing when the control is not shown and usable.</summary>
    public void Press(Button button)
    {
        Assert.True(Usable(button), $"control {button.gameObject.name} is not shown and usable");
        Engine.Input.Press(button.shortcut);
        Step();
        Engine.Input.Release(button.shortcut);
        Step();
    }

    /// <summary>Clicks a control that has no key of its own, through the same check.</summary>
    public void Click(Button button)
    {
        Assert.True(Usable(button), $"control {button.gameObject.name} is not shown and usable");
        button.onClick.Invoke();
        Step();
    }

    /// <summary>Skip, and yes to its question.</summary>
    public void SkipLevel()
    {
        Press(Control("Skip"));
        Click(Control("Yes"));
    }

    /// <summary>Stands the player where a carried ramp comes down on <paramref name="at"/>, facing north.</summary>
    public void StandToPlace(Vector3 at)
    {
        var player = Manager.Player.transform;
        player.rotation = Quaternion.Identity;
        player.position = at + new Vector3(0, PlayerRig.BodyHeight / 2, -Manager.distance_from_camera);
        Step(2);
    }

    /// <summary>Buys and places a ramp with the controls.</summary>
    public RampInfo PlaceRamp(Vector3 at)
    {
        StandToPlace(at);
        Press(Manager.InstantiateRamp.GetComponent<Button>()!);
        var carried = Manager.Instanciated_Prop!;
        Step(2);
        Press(Manager.now_spawn);
        return carried.GetComponent<RampInfo>()!;
    }

    public void StandInPriceArea(RampInfo ramp)
    {
        var spot = ramp.Price_Board.Find("pricearea")!.position;
        Manager.Player.transform.position = new Vector3(spot.X, ramp.transform.position.Y + PlayerRig.BodyHeight / 2, spot.Z);
        Step(3);
    }

    /// <summary>At the ramp's price area: opens the catalogue and picks the car.</summary>
    public void BuyCar(RampInfo ramp, int carIndex)
    {
        StandInPriceArea(ramp);
        Press(Manager.Spawncar);
        Click(Control($"Car {carIndex}"));
    }

    /// <summary>Types the price into the open price panel and confirms it.</summary>
    public void Price(string typed)
    {
        Assert.True(Manager.price_pannel.activeInHierarchy, "the price panel is not open");
        Engine.Input.Type(typed);
        Step();
        Press(Control("Confirm"));
    }

    public RampInfo StockedRamp(Vector3 at, int carIndex, float markup = 1.4f)
    {
        var ramp = PlaceRamp(at);
        BuyCar(ramp, carIndex);
        Price(((int)(Manager.Cars[carIndex].GetComponent<CarInfo>()!.retailPrice * markup)).ToString());
        ParkPlayer();
        return ramp;
    }

    /// <summary>Out of every ramp's way, in the forecourt corner.</summary>
    public void ParkPlayer()
    {
        Manager.Player.transform.position = new Vector3(-24, 1f, -4);
        Step(2);
    }

    public bool StepUntil(Func<bool> condition, float seconds)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void Dispose()
    {
        fixture.Dispose();
        try { Directory.Delete(DataPath, true); } catch (IOException) { }
    }
}
