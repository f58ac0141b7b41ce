using Showroom.Platform;

namespace Showroom.Platform.Tests;

/// <summary>Single instances belong to the engine that made them: another engine on the same thread, or a later one, has its own.</summary>
public class ServiceTableTests
{
    private sealed class Manager : Component;

    [Fact]
    public void Each_engine_sees_only_its_own_instances_and_a_removed_one_is_gone()
    {
        using var first = new EngineFixture();
        var held = new GameObject("Manager").AddComponent<Manager>();
        Services.Set(held);
        using (new EngineFixture())
        {
            Assert.Null(Services.Get<Manager>());
            Services.Set(new GameObject("Other").AddComponent<Manager>());
        }
        first.Engine.MakeCurrent();
        Assert.Same(held, Services.Get<Manager>());
        Services.Set<Manager>(null);
        Assert.Null(Services.Get<Manager>());
    }
}
