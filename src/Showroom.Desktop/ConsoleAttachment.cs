using System.Runtime.InteropServices;

namespace Showroom.Desktop;

/// <summary>
/// The Windows release is a window program, which gets no console of its own: started from a
/// console, it writes there (--version, the autoplay summary) only after attaching to it.
/// </summary>
internal static partial class ConsoleAttachment
{
    private const int StandardOutput = -11;
    private const uint ParentProcess = unchecked((uint)-1);

    public static void AttachToParent()
    {
        // Output sent to a file or a pipe already has somewhere to go.
        if (!OperatingSystem.IsWindows() || GetStdHandle(StandardOutput) != 0) return;
        AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int handle);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);
}
