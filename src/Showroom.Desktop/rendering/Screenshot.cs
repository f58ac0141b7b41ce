using Raylib_cs;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>Saves what has been drawn so far this frame as a PNG; call before the frame is shown.</summary>
internal static class Screenshot
{
    public static bool Save(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            if (ok) Log.Info($"Screenshot saved to {full}");
            else Log.Error($"Screenshot could not be written to {full}");
            return ok;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"Screenshot could not be written to {path}: {ex.Message}");
            return false;
        }
    }

    /// <summary>A new file name in the data folder, by the clock.</summary>
    public static string NextPathIn(string dataPath) =>
        Path.Combine(dataPath, "screenshots", $"showroom-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
}
