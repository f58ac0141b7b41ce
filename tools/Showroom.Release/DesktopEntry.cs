using Showroom.Desktop;
using Showroom.Platform;

namespace Showroom.Release;

/// <summary>
/// The Linux folder's menu entry and icons in the freedesktop layout (share/applications,
/// share/icons/hicolor/NxN/apps), and install.sh, which copies them into the player's data home with
/// the program's place filled in.
/// </summary>
internal static class DesktopEntry
{
    public const string Id = DeviceServices.ApplicationId;
    public const string InstallScriptName = "install.sh";
    public static readonly int[] IconSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>
    /// The entry; <paramref name="exec"/> is the program to start (a name on PATH, or a full path once
    /// installed). StartupWMClass is the window's class, which the window layer takes from its title.
    /// </summary>
    public static string Text(string exec) => $"""
        [Desktop Entry]
        Type=Application
        Version=1.4
        Name=Showroom
        GenericName=Car showroom game
        Comment=Buy cars, put them on ramps, price them and sell them
        Exec={exec}
        Icon={Id}
        Terminal=false
        StartupWMClass=Showroom
        Categories=Game;Simulation;
        Keywords=car;showroom;dealer;

        """.ReplaceLineEndings("\n");

    public static void Write(string folder, string programFile)
    {
        var applications = Path.Combine(folder, "share", "applications");
        Directory.CreateDirectory(applications);
        File.WriteAllText(Path.Combine(applications, Id + ".desktop"), Text("showroom"));
        foreach (var size in IconSizes)
        {
            var apps = Path.Combine(folder, "share", "icons", "hicolor", $"{size}x{size}", "apps");
            Directory.CreateDirectory(apps);
            File.WriteAllBytes(Path.Combine(apps, Id + ".png"), PngFile.Encode(size, size, IconPainter.Paint(size)));
        }
        // Its execute bit is set in the archive (Archiver).
        File.WriteAllText(Path.Combine(folder, InstallScriptName), InstallScript(programFile).ReplaceLineEndings("\n"));
    }

    private static string InstallScript(string programFile) => $$"""
        #!/bin/sh
        # Adds Showroom to the desktop's menu: copies the icons and the menu entry into your data
        # folder (XDG_DATA_HOME, else ~/.local/share), the entry starting the program in this folder.
        # Run it again after moving this folder; to take it out, delete the files it names.
        set -eu
        here=$(cd "$(dirname "$0")" && pwd)
        data=${XDG_DATA_HOME:-$HOME/.local/share}
        for icon in "$here"/share/icons/hicolor/*/apps/{{Id}}.png; do
          size=$(basename "$(dirname "$(dirname "$icon")")")
          mkdir -p "$data/icons/hicolor/$size/apps"
          cp "$icon" "$data/icons/hicolor/$size/apps/"
        done
        # The entry's Exec quoting: \ " ` $ escaped inside the quotes, % doubled, then \ escaped once more as in any entry value.
        program=$(printf '%s' "$here/{{programFile}}" | sed -e 's/[\\"`$]/\\&/g' -e 's/%/%%/g' -e 's/\\/\\\\/g')
        mkdir -p "$data/applications"
        { grep -v '^Exec=' "$here/share/applications/{{Id}}.desktop"; printf 'Exec="%s"\n' "$program"; } > "$data/applications/{{Id}}.desktop"
        echo "Installed $data/applications/{{Id}}.desktop and its icons under $data/icons/hicolor"

        """;
}
