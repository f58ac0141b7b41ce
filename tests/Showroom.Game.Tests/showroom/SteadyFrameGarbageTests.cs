using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>
/// A frame in which nothing new happens makes no garbage: the collections it would bring are the
/// hitches of a long session. Frames are stepped on this thread, so its allocation count is the frame's.
/// </summary>
public class SteadyFrameGarbageTests
{
    /// <param name="atRamp">The player in a priced ramp's price area (its controls and price range shown), or away from every ramp.</param>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Showroom_frames_with_a_customer_walking_in_allocate_nothing(bool atRamp)
    {
        using var s = new ShowroomFixture(startingCash: 40_000);
        var ramp = CustomerFixture.PricedRamp(s, 0, 0);
        if (atRamp) s.Select(ramp); else s.Park();
        CustomerFixture.Spawn(s);
        s.StepSeconds(1f);

        var allocating = new List<string>();
        for (int frame = 0; frame < 120; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            s.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes != 0) allocating.Add($"frame {frame}: {bytes} B");
        }
        Assert.Empty(allocating);
    }
}
