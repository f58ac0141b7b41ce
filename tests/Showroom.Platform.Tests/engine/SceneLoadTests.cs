namespace Showroom.Platform.Tests;

public class SceneLoadTests
{
    private static SceneRegistry Registry() => new SceneRegistry()
        .Add("Test", () => new GameObject("test-root"))
        .Add("A", () => new GameObject("a-root"))
        .Add("B", () => new GameObject("b-root"));

    [Fact]
    public void BackgroundLoadHoldsAtNinetyPercentUntilReleased()
    {
        using var f = new EngineFixture(Registry());
        var op = Scenes.LoadAsync("A");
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
    public void DirectLoadDropsAHeldBackgroundLoad()
    {
        using var f = new EngineFixture(Registry());
        var op = Scenes.LoadAsync("A");
        op.allowSceneActivation = false;
        f.Step(10);
        Scenes.Load("B");
        f.Step();
        Assert.Equal("B", Scenes.ActiveName);
        op.allowSceneActivation = true;
        f.Step(10);
        Assert.Equal("B", Scenes.ActiveName);
        Assert.True(op.Failed);
    }

    [Fact]
    public void UnknownSceneLogsAndKeepsRunning()
    {
        using var f = new EngineFixture(Registry()) { ErrorsExpected = true };
        Scenes.Load("Nowhere");
        var op = Scenes.LoadAsync("Nowhere");
        f.Step();
        Assert.Equal("Test", Scenes.ActiveName);
        Assert.True(op.isDone && op.Failed);
        Assert.Contains(f.Errors, e => e.Contains("Nowhere"));
    }

    [Fact]
    public void PersistentObjectsSurviveLoadsAndSceneObjectsDoNot()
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
    public void LoadRequestedDuringFrameHappensAtItsEnd()
    {
        using var f = new EngineFixture(Registry());
        Scenes.Load("A");
        Assert.Equal("Test", Scenes.ActiveName);
        f.Step();
        Assert.Equal("A", Scenes.ActiveName);
    }
}
