/*
 * Covers what the game asks of the device: opening links, the stored device id, screen size and
 * whether a network is reachable. Calls go through the static Device class and end in the
 * DeviceServices of the current engine, so each test makes a fixture first and then looks at that
 * service. The link tests swap the Launcher so that no program starts. The reachability tests
 * clear the fixture's forced answer and steer the probe with its address setting, using loopback
 * sockets only.
 */
using System.Diagnostics;
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using Showroom.Platform;

namespace Showroom.Platform.Tests;

public sealed class DeviceTests
{
    [Theory]
    [InlineData("https://play.example.com/store/apps/details?id=com.showroom.game")]
    [InlineData("http://example.com/privacy")]
    [InlineData("market://details?id=com.showroom.game")]
    [InlineData("amzn://apps/android?p=com.showroom.game")]
    public void Web_and_store_links_go_to_the_opener_as_one_argument(string address)
    {
        using var f = new EngineFixture();
        var launched = new List<ProcessStartInfo>();
        var device = f.Engine.GetSystem<DeviceServices>();
        // Records the command instead of starting it; returning true reports a successful launch.
        device.Launcher = info => { launched.Add(info); return true; };

        Assert.True(Device.OpenAddress(address));

        var command = Assert.Single(launched);
        // Without a shell, and with the address as a single item of the argument list, characters
        // such as ? and = reach the opener untouched.
        Assert.False(command.UseShellExecute);
        Assert.Equal([address], command.ArgumentList);
        Assert.Equal([address], device.OpenedAddresses);
    }

    /// <summary>
    /// The cases are schemes other than web and store links, a bare path, text that a program would
    /// take for an option, a space or a line break inside an address, a web address without a host,
    /// and finally empty and null.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/x")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\n--version")]
    [InlineData("https:///no-host")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_else_is_refused_with_an_error_line_and_nothing_starts(string? address)
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var launched = 0;
        f.Engine.GetSystem<DeviceServices>().Launcher = _ => { launched++; return true; };

        Assert.False(Device.OpenAddress(address));

        Assert.Equal(0, launched);
        Assert.Contains(f.Errors, e => e.StartsWith("Refused to open", StringComparison.Ordinal));
    }

    [Fact]
    public void Device_id_is_made_once_and_kept_in_the_data_folder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "showroom-device-" + Guid.NewGuid().ToString("N"));
        try
        {
            string first;
            // This engine is disposed before the next one opens the same folder, so the second can
            // know the id only from the file.
            using (var f = new EngineFixture(dataPath: dir)) first = Device.DeviceId;
            using (var f = new EngineFixture(dataPath: dir))
            {
                Assert.Equal(first, Device.DeviceId);
                // Trim allows for white space around the id in the file.
                Assert.Equal(first, File.ReadAllText(Path.Combine(dir, DeviceServices.DeviceIdFileName)).Trim());
            }
            // This fixture has a scratch folder of its own: the id belongs to the data folder, not
            // to the machine.
            using (var other = new EngineFixture()) Assert.NotEqual(first, Device.DeviceId);
            Assert.Matches("^[0-9a-f]{32}$", first);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void A_damaged_id_file_is_replaced_with_an_error_line()
    {
        var dir = Path.Combine(Path.GetTempPath(), "showroom-device-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            File.WriteAllText(Path.Combine(dir, DeviceServices.DeviceIdFileName), "not an id");
            using var f = new EngineFixture(dataPath: dir) { ErrorsExpected = true };
            // 32 lower-case hex digits, the form a valid id has; the text written above does not
            // fit it and must not come back as the id.
            Assert.Matches("^[0-9a-f]{32}$", Device.DeviceId);
            Assert.Contains(f.Errors, e => e.Contains("damaged"));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void Screen_size_follows_the_input_state_and_reachability_can_be_forced()
    {
        using var f = new EngineFixture();
        f.Engine.Input.ScreenWidth = 1920;
        f.Engine.Input.ScreenHeight = 1080;
        Assert.Equal((1920, 1080), (Device.ScreenWidth, Device.ScreenHeight));
        Assert.Equal(("com.showroom.game", ProgramVersion.Number), (Device.ApplicationId, Device.Version));

        // Read once under the fixture's forced true, so that an answer kept from this read would
        // show up after the override changes.
        _ = Device.IsNetworkReachable;
        Device.Services.ReachabilityOverride = false;
        Assert.False(Device.IsNetworkReachable);
        Device.NeverSleep = true;
        Assert.True(f.Engine.GetSystem<DeviceServices>().NeverSleep);
    }

    /// <summary>
    /// Up and Unknown count as working, Down and Dormant do not. Loopback and tunnel interfaces are
    /// left out whatever their address. Link-local addresses, 169.254.x.x and fe80::, reach no
    /// further than the link, so an interface with nothing else is not usable.
    /// </summary>
    [Theory]
    [InlineData(OperationalStatus.Up, NetworkInterfaceType.Ethernet, "192.168.1.20", true)]
    [InlineData(OperationalStatus.Up, NetworkInterfaceType.Wireless80211, "2001:db8::5", true)]
    [InlineData(OperationalStatus.Down, NetworkInterfaceType.Ethernet, "192.168.1.20", false)]
    [InlineData(OperationalStatus.Unknown, NetworkInterfaceType.Ppp, "10.0.0.2", true)]
    [InlineData(OperationalStatus.Dormant, NetworkInterfaceType.Wireless80211, "10.0.0.2", false)]
    [InlineData(OperationalStatus.Up, NetworkInterfaceType.Loopback, "127.0.0.1", false)]
    [InlineData(OperationalStatus.Up, NetworkInterfaceType.Tunnel, "10.8.0.1", false)]
    [InlineData(OperationalStatus.Up, NetworkInterfaceType.Ethernet, "169.254.3.9", false)] // no address was handed out
    [InlineData(OperationalStatus.Up, NetworkInterfaceType.Ethernet, "fe80::1", false)]
    [InlineData(OperationalStatus.Up, NetworkInterfaceType.Ethernet, "", false)]
    public void The_system_s_word_counts_an_interface_that_is_up_with_an_address_beyond_its_link(OperationalStatus status, NetworkInterfaceType type, string address, bool usable)
    {
        // An empty string stands for an interface without addresses, as IPAddress.Parse would
        // throw on it.
        IPAddress[] addresses = address == "" ? [] : [IPAddress.Parse(address)];
        Assert.Equal(usable, NetworkProbe.IsUsable(status, type, addresses));
    }

    [Fact]
    public async Task By_default_the_check_asks_the_system_and_connects_nowhere()
    {
        using var f = new EngineFixture();
        var device = f.Engine.GetSystem<DeviceServices>();
        device.ReachabilityOverride = null;
        Assert.Equal("", f.Engine.Settings.Get(NetworkProbe.Address));
        // Compared with the system's own answer and not with true, so the test also passes on a
        // machine without a network.
        Assert.Equal(NetworkProbe.InterfaceIsUp(), await device.CheckReachability());
        // A blank address is the same as none; a named one is connected to (a closed port: no network).
        using var closed = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Bound but never listening, so the port stays taken and refuses connections.
        closed.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        f.Engine.Settings.Set(NetworkProbe.Address, "  ");
        Assert.Equal(NetworkProbe.InterfaceIsUp(), await device.CheckReachability());
        f.Engine.Settings.Set(NetworkProbe.Address, $"127.0.0.1:{((IPEndPoint)closed.LocalEndPoint!).Port}");
        Assert.False(await device.CheckReachability());
    }

    [Fact]
    public async Task A_check_that_answers_at_once_never_leaves_a_finished_probe_in_the_way_of_the_next()
    {
        // A check can finish before its task is stored; that finished task must not be handed
        // back as "the check under way" forever after.
        using var f = new EngineFixture();
        var device = f.Engine.GetSystem<DeviceServices>();
        device.ReachabilityOverride = null;
        using var open = new TcpListener(IPAddress.Loopback, 0);
        open.Start();
        string reachable = $"127.0.0.1:{((IPEndPoint)open.LocalEndpoint).Port}";
        // The fault depends on timing, so many rounds are needed to meet it. Right answers
        // alternate, so a leftover one is wrong at once: if round 1, which expects false, were
        // handed round 0's finished task, it would get true.
        for (int i = 0; i < 20000; i++)
        {
            bool up = i % 2 == 0;
            f.Engine.Settings.Set(NetworkProbe.Address, up ? reachable : "no port");
            Assert.Equal(up, await device.CheckReachability());
            if (up) open.AcceptTcpClient().Dispose(); // keep the backlog from filling
        }
    }

    [Fact]
    public async Task A_fifo_or_a_folder_in_place_of_the_device_id_file_gives_a_new_id_without_hanging()
    {
        foreach (var kind in new[] { "fifo", "folder" })
        {
            var dir = Path.Combine(Path.GetTempPath(), "device-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(dir);
            var path = Path.Combine(dir, DeviceServices.DeviceIdFileName);
            if (kind == "folder") Directory.CreateDirectory(path);
            else using (var mkfifo = Process.Start("mkfifo", [path])) mkfifo.WaitForExit();

            // Opening a fifo to read can block until something writes to it. In a task of its own,
            // such a block ends in a timeout after 30 seconds and not in a test run that hangs.
            var read = Task.Run(() =>
            {
                using var f = new EngineFixture(dataPath: dir) { ErrorsExpected = true };
                // Both values are read before the using disposes the engine.
                return (Device.DeviceId, f.Engine.Log.ErrorCount);
            });
            var (id, errors) = await read.WaitAsync(TimeSpan.FromSeconds(30));

            Assert.Matches("^[0-9a-f]{32}$", id);
            Assert.True(errors >= 1, kind);
            Directory.Delete(dir, true);
        }
    }
}
