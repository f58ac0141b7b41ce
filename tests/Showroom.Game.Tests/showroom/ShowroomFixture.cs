using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>
/// The real free-mode scene, headless, on a scratch data folder: acts through the manager's
/// operations as the controls do, and can restart the game on the same files.
/// </summary>
public sealed class ShowroomFixture : IDisposable
{
    private EngineFixture fixture;
    private readonly string dataPath;

    public ShowroomFixture(int startingCash = 0, Action? beforeLoad = null, int seed = 7)
    {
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
        var f = new EngineFixture(GameScenes.Registry(), dataPath, seed);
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

    /// <summary>Makes the ramp the current one as walking into its price area does, then buys the car.</summary>
    public void BuyCar(RampInfo ramp, int carIndex)
    {
        Select(ramp);
        Manager.spawnN_car(Manager.Cars[carIndex]);
        Step();
    }

    public void Select(RampInfo ramp)
    {
        Manager.rampInfo = ramp;
        Manager.intractedRamp = ramp.transform;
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
