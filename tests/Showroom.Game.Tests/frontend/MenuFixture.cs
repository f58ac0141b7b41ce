using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>
/// The game's scenes, headless, on a scratch data folder, started at one scene; a player presses
/// the controls: a click lands at the control's centre on screen, so it reaches only a control
/// that is drawn, usable and not covered, as a real click would.
/// </summary>
public sealed class MenuFixture : IDisposable
{
    private readonly EngineFixture fixture;

    /// <param name="extra">Scenes added to the game's (stand-ins for screens built elsewhere).</param>
    public MenuFixture(string scene, Action? beforeLoad = null, params (string name, Action build)[] extra)
        : this(scene, null, beforeLoad, extra) { }

    private MenuFixture(string scene, string? dataPath, Action? beforeLoad, (string name, Action build)[] extra)
    {
        var registry = GameScenes.Registry();
        foreach (var (name, build) in extra) registry.Add(name, build);
        fixture = new EngineFixture(registry, dataPath);
        beforeLoad?.Invoke();
        Engine.Scenes.LoadImmediately(scene);
        Step(2);
    }

    /// <summary>The game on a data folder the test keeps, so that a second fixture is the next launch.</summary>
    public static MenuFixture On(string dataPath, string scene, Action? beforeLoad = null) => new(scene, dataPath, beforeLoad, []);

    public Engine Engine => fixture.Engine;
    public string DataPath => fixture.DataPath;
    public bool ErrorsExpected { get => fixture.ErrorsExpected; set => fixture.ErrorsExpected = value; }
    public string Scene => Engine.Scenes.ActiveScene.name;

    public void Step(int frames = 1) => fixture.Step(frames);
    public void StepSeconds(float seconds) => fixture.StepSeconds(seconds);

    /// <summary>Steps until the scene changes (or the time runs out) and returns the scene then shown.</summary>
    public string WaitForScene(float maxSeconds = 6f)
    {
        var start = Scene;
        for (int i = 0; i < maxSeconds * 60 && Scene == start; i++) Step();
        return Scene;
    }

    public GameObject? Find(string name) => World.Find(name);

    public T Get<T>(string name) where T : class =>
        World.Find(name)?.GetComponent<T>() ?? throw new Xunit.Sdk.XunitException($"no {typeof(T).Name} named \"{name}\" is shown");

    /// <summary>A click at the centre of the named control as it is laid out on screen.</summary>
    public void Click(string name) => Click(Get<Selectable>(name), name);

    /// <summary>A click on the control named <paramref name="child"/> under the shown object <paramref name="parent"/> (rows repeat their controls' names).</summary>
    public void Click(string parent, string child)
    {
        Step(); // a panel shown by the last click is laid out from the next frame on
        Click(Find(parent)?.transform.Find(child)?.GetComponent<Selectable>() ?? throw new Xunit.Sdk.XunitException($"no control {parent}/{child} is shown"), child);
    }

    private void Click(Selectable control, string name)
    {
        var input = Engine.Input;
        input.MousePosition = UiLayout.RectOf(control.gameObject, input.ScreenWidth, input.ScreenHeight, out _).center;
        input.SetButton(MouseButton.Left, true);
        Step();
        input.SetButton(MouseButton.Left, false);
        Step();
    }

    public void Tap(Key key)
    {
        Engine.Input.Press(key);
        Step();
        Engine.Input.Release(key);
        Step();
    }

    /// <summary>A press and release of a pad button, through the input state.</summary>
    public void Press(PadButton button)
    {
        Engine.Input.SetPadButton(button, true);
        Step();
        Engine.Input.SetPadButton(button, false);
        Step();
    }

    public void Dispose() => fixture.Dispose();
}
