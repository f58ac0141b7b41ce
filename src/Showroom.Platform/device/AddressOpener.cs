using System.Diagnostics;

namespace Showroom.Platform;

/// <summary>
/// Which addresses may leave the game (web pages and store links) and the command that hands one
/// to the desktop's opener. The address is always one argument of that command, never shell text.
/// </summary>
public static class AddressOpener
{
    /// <summary>Web pages, and the store apps' own link schemes.</summary>
    public static readonly IReadOnlyList<string> AllowedSchemes = ["http", "https", "market", "amzn", "itms-apps"];

    public static bool IsAllowed(string? address)
    {
        if (string.IsNullOrEmpty(address) || address.Any(char.IsControl) || address.Any(char.IsWhiteSpace)) return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return false;
        if (!AllowedSchemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase)) return false;
        bool web = uri.Scheme is "http" or "https";
        return !web || !string.IsNullOrEmpty(uri.Host);
    }

    /// <summary>The platform's opener (xdg-open on Linux) with the address as its single argument.</summary>
    public static ProcessStartInfo Command(string address)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var info = new ProcessStartInfo(opener) { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }

    /// <summary>Starts the opener and leaves it running; false when it could not be started.</summary>
    public static bool Launch(ProcessStartInfo command)
    {
        try
        {
            using var process = Process.Start(command);
            return process != null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Error($"Could not start \"{command.FileName}\" to open an address: {ex.Message}");
            return false;
        }
    }
}
