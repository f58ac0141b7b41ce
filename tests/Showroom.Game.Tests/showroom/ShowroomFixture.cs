using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>
/// The real free-mode scene, headless, on a scratch data folder: presses keys and clicks controls
/// through the input state, stands the player in price areas, and can restart the game on the
/// same files. <see cref="PlaceRamp"/> and <see cref="Price"/> call the manager's operations as
/// the controls do, for the tests of those operations.
/// </summary>
public sealed class ShowroomFixture : IDisposable
{
    private EngineFixture fixture;
    private readonly string dataPath;
    private readonly SceneOptions options;

    public ShowroomFixture(int startingCash = 0, Action? beforeLoad = null, int seed = 7, bool autoplay = false)
    {
        options = new SceneOptions { Autoplay = autoplay };
        dataPath = Path.Combine(Path.GetTempPath(), "showroom-scene-test-" + Guid.NewGuid().ToString("N"));
        fixture = Open(seed, () => { if (startingCash != 0) Prefs.SetInt(PrefKeys.cash, startingCash); beforeLoad?.Invoke(); });
    }

    public Engine Engine => fixture.Engine;
    public string DataPath => dataPath;
    public GameManager Manager => GameManager.instance!;
    public bool ErrorsExpected { get => fixture.ErrorsExpected; set => fixture.ErrorsExpected = value; }
    public static int Cash => Prefs.GetInt(PrefKeys.cash);

    private EngineFixture Open(int seed, Action? beforeLoad)
    {
        var f = new EngineFixture(GameScenes.Registry(options with { Seed = seed }), dataPath, seed);
        beforeLoad?.Invoke();
        f.Engine.Scenes.LoadImmediately(ShowRoomTestScene.Name);
        f.Step(2);
        return f;
    }

    public void Step(int frames = 1) => fixture.Step(frames);
    public void StepSeconds(float seconds) => fixture.Step((int)MathF.Round(seconds / EngineFixture.Delta));

    /// <summary>Quits and starts the game again on the same data folder.</summary>
    public void Restart(int seed = 7)
    {
        fixture.Dispose();
        fixture = Open(seed, null);
    }

    /// <summary>Carries a new ramp so that it comes down on the given floor point, and places it.</summary>
    public RampInfo PlaceRamp(Vector3 at)
    {
        var player = Manager.Player.transform;
        player.rotation = Quaternion.Identity;
        player.position = at + new Vector3(0, 1.2f, -Manager.distance_from_camera);
        Step();
        Manager.caninstantiate(Manager.Ramp);
        Step(2);
        var carried = Manager.Instanciated_Prop!;
        Manager.canspawn();
        Step();
        return carried.GetComponent<RampInfo>()!;
    }

    /// <summary>Stands the player in the ramp's price area (its trigger makes the ramp current), then buys the car from the catalogue with the controls.</summary>
    public void BuyCar(RampInfo ramp, int carIndex)
    {
        Select(ramp);
        Tap(Key.C);
        Click(World.Find($"Car {carIndex}")!.GetComponent<Button>()!);
    }

    /// <summary>Puts the player in the ramp's price area, as walking there does.</summary>
    public void Select(RampInfo ramp)
    {
        var player = Manager.Player.GetComponent<PlayerInteraction>()!;
        if (player.RampAtHand == ramp) return;
        var spot = ramp.Price_Board.Find("pricearea")!.position;
        Manager.Player.transform.position = new Vector3(spot.X, ramp.transform.position.Y + PlayerRig.BodyHeight / 2, spot.Z);
        Step(3);
    }

    /// <summary>Moves the player out of every ramp's way (into the forecourt corner).</summary>
    public void Park()
    {
        Manager.Player.transform.position = new Vector3(-24, 1f, -4);
        Step(3);
    }

    public void Tap(Key key)
    {
        Engine.Input.Press(key);
        Step();
        Engine.Input.Release(key);
        Step();
    }

    /// <summary>Holds the key down for the given time, then lets go and lets the release land.</summary>
    public void Hold(Key key, float seconds)
    {
        Engine.Input.Press(key);
        StepSeconds(seconds);
        Engine.Input.Release(key);
        Step(2);
    }

    /// <summary>A left click on the control where it is laid out, through the input state.</summary>
    public void Click(Selectable control)
    {
        Assert.True(Engine.GetSystem<UiSystem>().TryGetCenter(control, out var at), $"{control.name} is not on screen");
        Engine.Input.MousePosition = at;
        Engine.Input.SetButton(MouseButton.Left, true);
        Step();
        Engine.Input.SetButton(MouseButton.Left, false);
        Step();
    }

    public void Price(RampInfo ramp, string typed)
    {
        Select(ramp);
        Manager.price_field.text = typed;
        Manager.offerprice();
        Step();
    }

    public PropsData[] Records => DataManager.Instance!.Data.m_PropsData ?? Array.Empty<PropsData>();

    public void Dispose()
    {
        fixture.Dispose();
        try { Directory.Delete(dataPath, true); } catch (IOException) { }
    }
}
