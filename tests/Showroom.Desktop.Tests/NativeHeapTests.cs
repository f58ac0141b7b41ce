namespace Showroom.Desktop.Tests;

public sealed class NativeHeapTests
{
    [Fact]
    public void The_allocator_takes_both_sizes_where_it_is_glibcs()
    {
        // mallopt answers 0 for a setting it does not know, so a wrong number shows here, not as memory.
        Assert.Equal(OperatingSystem.IsLinux(), NativeHeap.Tune());
    }
}
