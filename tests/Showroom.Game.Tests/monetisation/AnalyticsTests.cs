using System.Net;
using System.Net.Sockets;
using Showroom.Game;
using Showroom.Platform;

namespace Showroom.Game.Tests;

public sealed class AnalyticsTests
{
    private static AdRig Rig(string endpoint) => new(settings: s => s.Set(MonetisationSettings.AnalyticsEndpoint, endpoint));

    private static string Common(string hitType) =>
        $"v=1&ul=en-us&t={hitType}&sr=1280x720&an=1&a=448166238&tid=UA-10000000-1&aid=1&cid={Device.DeviceId}&_u=.sB&av={ProgramVersion.Number}&_v=ma1b3";

    [Fact]
    public void Both_hit_kinds_arrive_with_their_exact_query_strings()
    {
        using var listener = new HitListener();
        using var rig = Rig(listener.Endpoint);
        var sender = GoogleAnalytics.instance!;

        sender.LogScreen("Game Play");
        Assert.Equal($"/collect?{Common("appview")}&cd=Game+Play&qt=2500&z=185", listener.Next());
        rig.Facade.LogScreen("Main Menu");
        Assert.Equal($"/collect?{Common("appview")}&cd=Main+Menu&qt=2500&z=185", listener.Next());
        sender.LogEvent("Sales & refusals", "Café");
        Assert.Equal($"/collect?{Common("event")}&ec=Sales+%26+refusals&ea=Caf%c3%a9&qt=2500&z=185", listener.Next());
    }

    [Fact]
    public void Scene_data_in_the_public_fields_is_replaced_and_the_client_id_is_escaped()
    {
        using var listener = new HitListener();
        using var rig = new AdRig(settings: s => s.Set(MonetisationSettings.AnalyticsEndpoint, listener.Endpoint),
            services: scene =>
            {
                scene.Analytics.appName = "Scene name";
                scene.Analytics.bundleID = "com.scene";
                scene.Analytics.propertyID = "UA-scene";
            });
        Assert.Equal(("1", "1", AdIds.propertyID), (GoogleAnalytics.instance!.appName, GoogleAnalytics.instance.bundleID, GoogleAnalytics.instance.propertyID));
        GoogleAnalytics.instance.LogEvent("", null!);
        var hit = listener.Next();
        Assert.Contains("&an=1&", hit);
        Assert.Contains("&aid=1&", hit);
        Assert.EndsWith("&ec=&ea=&qt=2500&z=185", hit);
    }

    [Theory]
    [InlineData(" ", "+")]
    [InlineData("a&b", "a%26b")]
    [InlineData("é", "%c3%a9")]
    [InlineData("!\"#$%&'+,/:;<=>?@[\\]^`{|}", "%21%22%23%24%25%26%27%2b%2c%2f%3a%3b%3c%3d%3e%3f%40%5b%5c%5d%5e%60%7b%7c%7d")]
    [InlineData("()*-._~AZaz09", "()*-._~AZaz09")]
    [InlineData("tab\there\u007f", "tab%09here%7f")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void Values_are_escaped_form_style_in_utf8(string? value, string escaped)
    {
        Assert.Equal(escaped, HitEscaping.Escape(value));
    }

    [Fact]
    public void An_escaped_title_reaches_the_listener_unchanged()
    {
        using var listener = new HitListener();
        using var rig = Rig(listener.Endpoint);
        GoogleAnalytics.instance!.LogScreen("Level 3: \"Fast & furious\" é?");
        Assert.EndsWith("&cd=Level+3%3a+%22Fast+%26+furious%22+%c3%a9%3f&qt=2500&z=185", listener.Next());
    }

    [Fact]
    public void With_no_endpoint_nothing_is_sent()
    {
        using var listener = new HitListener();
        using var rig = Rig("");
        GoogleAnalytics.instance!.LogScreen("Game Play");
        rig.Step();
        Assert.Equal(0, GoogleAnalytics.instance.InFlight);
        Assert.True(listener.NothingWithin(TimeSpan.FromMilliseconds(300)));
    }

    [Theory]
    [InlineData("ftp://127.0.0.1")]
    [InlineData("file:///etc/passwd")]
    [InlineData("http://127.0.0.1/collect")]
    [InlineData("http://127.0.0.1?x=1")]
    [InlineData("http://user:secret@127.0.0.1")]
    [InlineData("http://127.0.0.1#part")]
    [InlineData("127.0.0.1:8080")]
    [InlineData("not an address")]
    public void A_malformed_endpoint_is_refused_with_one_line_and_nothing_is_sent(string endpoint)
    {
        using var rig = Rig(endpoint);
        rig.Fixture.ErrorsExpected = true;
        GoogleAnalytics.instance!.LogScreen("Game Play");
        GoogleAnalytics.instance.LogScreen("Main Menu");
        Assert.Equal(0, GoogleAnalytics.instance.InFlight);
        Assert.Contains("analyticsEndpoint", Assert.Single(rig.Fixture.Errors));
    }

    [Theory]
    [InlineData("UA-1 2&cd=Injected#frag")]
    [InlineData("UA-1&tid=UA-2")]
    [InlineData("UA-1/../x")]
    [InlineData("UA-1\r\nHost: elsewhere")]
    public void A_property_id_not_of_its_form_turns_analytics_off_with_one_line(string propertyId)
    {
        using var listener = new HitListener();
        using var rig = new AdRig(settings: s =>
        {
            s.Set(MonetisationSettings.AnalyticsEndpoint, listener.Endpoint);
            s.Set(MonetisationSettings.PropertyId, propertyId);
        });
        rig.Fixture.ErrorsExpected = true;
        GoogleAnalytics.instance!.LogScreen("Game Play");
        GoogleAnalytics.instance.LogEvent("a", "b");
        Assert.Equal(0, GoogleAnalytics.instance.InFlight);
        Assert.Contains("propertyID", Assert.Single(rig.Fixture.Errors));
        Assert.True(listener.NothingWithin(TimeSpan.FromMilliseconds(300)));
    }

    [Fact]
    public void A_well_formed_property_id_goes_into_the_hit_as_it_stands()
    {
        using var listener = new HitListener();
        using var rig = new AdRig(settings: s =>
        {
            s.Set(MonetisationSettings.AnalyticsEndpoint, listener.Endpoint);
            s.Set(MonetisationSettings.PropertyId, "UA-98765-3");
        });
        GoogleAnalytics.instance!.LogScreen("Game Play");
        Assert.Contains("&tid=UA-98765-3&", listener.Next());
    }

    [Theory]
    [InlineData("http://127.0.0.1:8080", "http://127.0.0.1:8080")]
    [InlineData("https://stats.example.com/", "https://stats.example.com")]
    [InlineData("http://[::1]:9000", "http://[::1]:9000")]
    public void Scheme_host_and_port_make_an_endpoint(string text, string endpoint)
    {
        Assert.Equal(endpoint, HttpEndpoint.Parse(text, out var problem));
        Assert.Null(problem);
    }

    [Fact]
    public void A_hit_to_a_silent_or_absent_listener_costs_the_frame_nothing_and_is_dropped_quietly()
    {
        // Accepts the connection and never answers: the request stays open while frames go on.
        var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        try
        {
            using var rig = Rig($"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}");
            GoogleAnalytics.instance!.LogScreen("Game Play");
            int frame = Time.frameCount;
            rig.Step(5);
            Assert.Equal(frame + 5, Time.frameCount);
            Assert.Equal(1, GoogleAnalytics.instance.InFlight);
        }
        finally { silent.Stop(); }

        using (var rig = Rig($"http://127.0.0.1:{HitListener.FreePort()}"))
        {
            GoogleAnalytics.instance!.LogScreen("Game Play");
            for (int i = 0; i < 600 && GoogleAnalytics.instance.InFlight > 0; i++)
            {
                rig.Step();
                Thread.Sleep(5);
            }
            Assert.Equal(0, GoogleAnalytics.instance.InFlight);
            Assert.Empty(rig.Fixture.Errors);
            Assert.DoesNotContain(rig.Lines, l => l.Contains("collect"));
        }
    }
}
