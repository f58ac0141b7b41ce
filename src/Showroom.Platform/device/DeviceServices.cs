using System.Diagnostics;

namespace Showroom.Platform;

/// <summary>
/// The device as the game sees it, one per engine: application identity, a device identifier made
/// once per installation and kept in the data folder, the screen size from the input state, the
/// never-sleep setting, network reachability and opening addresses.
/// </summary>
public sealed class DeviceServices : EngineSystem
{
    private static readonly TextTable Table = new(typeof(DeviceServices));

    public const string ApplicationId = "com.showroom.game";
    public static string ApplicationVersion => ProgramVersion.Number;
    public const string DeviceIdFileName = "device-id";
    /// <summary>How long a reachability answer is kept; the game may ask every frame.</summary>
    public static readonly TimeSpan ReachabilityRefresh = TimeSpan.FromSeconds(30);

    private readonly List<string> opened = new();
    private string? deviceId;
    private volatile bool reachable = true;
    private Task<bool>? probe;
    private long reachabilityCheckedAt = long.MinValue;

    /// <summary>Starts the opener command; tests replace it so nothing leaves the machine.</summary>
    public Func<ProcessStartInfo, bool> Launcher { get; set; } = AddressOpener.Launch;

    /// <summary>Forces the reachability answer (tests of the offline path); null runs the network check.</summary>
    public bool? ReachabilityOverride { get; set; }

    /// <summary>Keep the screen from dimming while the game runs.</summary>
    public bool NeverSleep { get; set; }

    /// <summary>Addresses handed to the opener, in order.</summary>
    public IReadOnlyList<string> OpenedAddresses => opened;

    public int ScreenWidth => Engine.Input.ScreenWidth;
    public int ScreenHeight => Engine.Input.ScreenHeight;

    public string DeviceId => deviceId ??= LoadOrCreateDeviceId(Path.Combine(Engine.DataPath, DeviceIdFileName));

    /// <summary>
    /// The last answer of the network check (<see cref="NetworkProbe"/>); asking never waits for one.
    /// Until the first check has answered the network counts as working, so no notice comes on a guess.
    /// </summary>
    public bool IsNetworkReachable
    {
        get
        {
            if (ReachabilityOverride is bool forced) return forced;
            long now = Stopwatch.GetTimestamp();
            if (probe == null && (reachabilityCheckedAt == long.MinValue || Stopwatch.GetElapsedTime(reachabilityCheckedAt, now) >= ReachabilityRefresh))
                CheckReachability();
            return reachable;
        }
    }

    /// <summary>Starts a network check (or returns the one under way); its answer becomes <see cref="IsNetworkReachable"/>.</summary>
    public Task<bool> CheckReachability()
    {
        // A check that answered before its task was stored leaves that finished task behind.
        if (probe is { IsCompleted: false }) return probe;
        reachabilityCheckedAt = Stopwatch.GetTimestamp();
        var address = Engine.Settings.Get(NetworkProbe.Address);
        return probe = Task.Run(async () =>
        {
            bool answer = await NetworkProbe.CheckAsync(address).ConfigureAwait(false);
            reachable = answer;
            probe = null;
            return answer;
        });
    }

    /// <summary>The notice's title when no program opens a link; the notice gives the address to type.</summary>
    public static string CannotOpenTitle => Table[nameof(CannotOpenTitle)];

    /// <summary>Hands a web or store address to the desktop's opener; anything else is refused with an error line.</summary>
    public bool OpenAddress(string? address)
    {
        if (!AddressOpener.IsAllowed(address))
        {
            Log.Error($"Refused to open \"{address}\": only http, https and store links are opened.");
            return false;
        }
        opened.Add(address!);
        Log.Info($"Opening {address}");
        if (Launcher(AddressOpener.Command(address!))) return true;
        // Without a browser the player would see nothing happen: say so, with the address to type.
        Engine.FindSystem<NativeDialogs>()?.ShowNotice(CannotOpenTitle, Table.Format("OpenInBrowser", address));
        return false;
    }

    private string LoadOrCreateDeviceId(string path)
    {
        if (File.Exists(path) || Directory.Exists(path))
        {
            var bytes = BoundedFile.TryRead(path, 256, out var fault);
            var kept = bytes == null ? "" : System.Text.Encoding.UTF8.GetString(bytes).Trim();
            if (kept.Length == 32 && kept.All(Uri.IsHexDigit)) return kept;
            Log.Error(bytes == null
                ? $"Could not read \"{path}\" ({fault}); making a new identifier."
                : $"Device identifier file \"{path}\" is damaged; making a new identifier.");
        }
        var id = Guid.NewGuid().ToString("N");
        Engine.Files.RemoveLeftover(path);
        Engine.Files.Write(path, System.Text.Encoding.UTF8.GetBytes(id + "\n"));
        return id;
    }
}
