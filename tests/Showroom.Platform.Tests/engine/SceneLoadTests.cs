/*
 * Checks when a requested scene load takes effect and what it leaves alive. Each test starts an
 * engine with a registry of small scenes, requests loads through the static Scenes and steps
 * frames. A request changes nothing at the call itself: the active scene changes during a later
 * step, so the tests look at the name on both sides of one.
 */
namespace Showroom.Platform.Tests;

public class SceneLoadTests
{
    /// <summary>
    /// Each scene builds one root with a name of its own, so World.Find can tell which scene is
    /// there. The tests count on "Test" being active from the start.
    /// </summary>
    private static SceneRegistry Registry() => new SceneRegistry()
        .Add("Test", () => new GameObject("test-root"))
        .Add("A", () => new GameObject("a-root"))
        .Add("B", () => new GameObject("b-root"));

    [Fact]
    public void Background_load_holds_at_ninety_percent_until_released()
    {
        using var f = new EngineFixture(Registry());
        var op = Scenes.LoadAsync("A");
        // Set before the first step, so the load has no frame in which it could activate by
        // itself.
        op.allowSceneActivation = false;
        f.Step(60);
        Assert.Equal(0.9f, op.progress);
        Assert.False(op.isDone);
        Assert.Equal("Test", Scenes.ActiveName);
        op.allowSceneActivation = true;
        f.Step();
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal("A", Scenes.ActiveName);
    }

    [Fact]
    public void Direct_load_drops_a_held_background_load()
    {
        using var f = new EngineFixture(Registry());
        var op = Scenes.LoadAsync("A");
        op.allowSceneActivation = false;
        f.Step(10);
        Scenes.Load("B");
        f.Step();
        Assert.Equal("B", Scenes.ActiveName);
        // Releasing the dropped load must not bring A in after all.
        op.allowSceneActivation = true;
        f.Step(10);
        Assert.Equal("B", Scenes.ActiveName);
        Assert.True(op.Failed);
    }

    [Fact]
    public void Unknown_scene_logs_and_keeps_running()
    {
        using var f = new EngineFixture(Registry()) { ErrorsExpected = true };
        Scenes.Load("Nowhere");
        var op = Scenes.LoadAsync("Nowhere");
        f.Step();
        Assert.Equal("Test", Scenes.ActiveName);
        // A failed load also counts as done, so code that waits for isDone does not wait for ever.
        Assert.True(op.isDone && op.Failed);
        Assert.Contains(f.Errors, e => e.Contains("Nowhere"));
    }

    [Fact]
    public void Persistent_objects_survive_loads_and_scene_objects_do_not()
    {
        using var f = new EngineFixture(Registry());
        var keep = new GameObject("keep");
        World.DontDestroyOnLoad(keep);
        var old = World.Find("test-root")!;
        Scenes.Load("A");
        f.Step();
        Assert.True(keep.IsAlive());
        Assert.False(old.IsAlive());
        Assert.NotNull(World.Find("keep"));
        Assert.NotNull(World.Find("a-root"));
    }

    [Fact]
    public void Load_requested_during_frame_happens_at_its_end()
    {
        using var f = new EngineFixture(Registry());
        Scenes.Load("A");
        Assert.Equal("Test", Scenes.ActiveName);
        f.Step();
        Assert.Equal("A", Scenes.ActiveName);
    }
}
