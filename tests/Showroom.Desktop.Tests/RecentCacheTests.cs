namespace Showroom.Desktop.Tests;

/// <summary>The cache behind laid-out text: one value per key while it is asked for, forgotten once it is not.</summary>
public sealed class RecentCacheTests
{
    [Fact]
    public void A_key_keeps_its_value_while_asked_for_and_is_forgotten_after_going_unasked()
    {
        var cache = new RecentCache<string, List<int>>();
        var kept = cache.Get("kept", out bool created);
        Assert.True(created);
        kept.Add(1);
        cache.Get("dropped", out _).Add(2);

        for (int frame = 0; frame < 2 * RecentCache<string, List<int>>.ForgetAfterFrames + 1; frame++)
        {
            cache.BeginFrame();
            Assert.Same(kept, cache.Get("kept", out created));
            Assert.False(created);
        }

        Assert.Equal(1, cache.Count);
        var again = cache.Get("dropped", out created);
        Assert.True(created);
        Assert.Empty(again);
    }
}
