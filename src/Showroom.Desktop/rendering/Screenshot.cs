using Raylib_cs;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>Saves what has been drawn so far this frame as a PNG; call before the frame is shown.</summary>
internal static class Screenshot
{
    /// <summary>Writes the picture whole or not at all (a full disk leaves no empty file), through the engine's writer.</summary>
    /// <returns>Null when it was saved, else why not, in words the player can act on.</returns>
    public static string? Save(string path, FileWriter files)
    {
        string full = path;
        Exception? failure;
        try
        {
            full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            failure = files.WriteNow(full, Png());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException) { failure = ex; }
        if (failure == null)
        {
            Log.Info($"Screenshot saved to {full}");
            return null;
        }
        Log.Error($"Screenshot could not be written to {full}: {failure.Message}");
        return WriteFaults.Of(failure) switch
        {
            WriteFault.Full => "the disk is full",
            WriteFault.ReadOnly => "the folder cannot be written",
            _ => failure.Message,
        };
    }

    private static unsafe byte[] Png()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int size = 0;
            byte* data;
            fixed (byte* type = ".png\0"u8) data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (data == null) throw new IOException("the picture could not be encoded");
            try { return new ReadOnlySpan<byte>(data, size).ToArray(); }
            finally { Raylib.MemFree(data); }
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>A new file name in the data folder, by the clock.</summary>
    public static string NextPathIn(string dataPath) =>
        Path.Combine(dataPath, "screenshots", $"showroom-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
}
