namespace Showroom.Platform.Tests;

public sealed class TextLanguageTests
{
    /// <summary>
    /// Each thread keeps its own engine's answer: another engine reading its language on another
    /// thread (the start's warm-up beside the player's engine) must not make this thread read the
    /// settings key again, which makes garbage on every text of every frame.
    /// </summary>
    [Fact]
    public void Another_thread_s_engine_reading_the_language_leaves_this_thread_s_kept_answer()
    {
        using var f = new EngineFixture();
        _ = TextLanguage.Culture;
        var other = new Thread(() =>
        {
            using var g = new EngineFixture();
            _ = TextLanguage.Culture;
        });
        other.Start();
        other.Join();
        long before = GC.GetAllocatedBytesForCurrentThread();
        _ = TextLanguage.Culture;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
