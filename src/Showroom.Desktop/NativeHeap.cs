using System.Runtime.InteropServices;

namespace Showroom.Desktop;

/// <summary>
/// How the C allocator (glibc's, on Linux) keeps memory for the GL driver and the window. By
/// default it raises its "give big blocks their own mapping" size each time such a block is freed,
/// so the textures, vertex buffers and shader work of loading end up in the shared heap, whose
/// holes stay resident after they are freed. A fixed size of 1 MiB gives those blocks back on free
/// (the driver's per-frame blocks are all smaller, so a frame maps nothing), and a 4 MiB top kept
/// for reuse spares the heap growing and shrinking every frame.
/// </summary>
internal static partial class NativeHeap
{
    public const int OwnMappingBytes = 1 << 20;
    public const int KeptTopBytes = 4 << 20;

    private const int TrimThreshold = -1, MmapThreshold = -3;

    /// <summary>Sets both sizes; true when the allocator took them (glibc only, elsewhere nothing happens).</summary>
    public static bool Tune()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try { return mallopt(MmapThreshold, OwnMappingBytes) == 1 && mallopt(TrimThreshold, KeptTopBytes) == 1; }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { return false; }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int param, int value);
}
