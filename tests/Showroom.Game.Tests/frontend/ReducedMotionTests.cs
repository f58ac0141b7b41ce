/*
 * Checks reduced motion in two places: the car behind the title screen, switched through the real
 * settings panel, and a showroom sale, with the setting written directly. Movement is judged by
 * comparing headings some frames apart, and the sale by particle counts and the message label's
 * scale.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>Reduced motion, switched on the settings screen: the backdrop car stands, a sale's coins stay put and messages do not pop.</summary>
public class ReducedMotionTests
{
    private static float Heading(Turntable t) => t.transform.eulerAngles.Y;

    [Fact]
    public void Switched_on_the_settings_screen_the_menus_car_stops_turning_at_once_and_turns_again_when_off()
    {
        using var f = new MenuFixture(MainMenuScene.Name, () => Prefs.SetInt(PrefKeys.Language, 1));
        var car = World.FindFirst<Turntable>()!;
        float before = Heading(car);
        f.Step(30);
        Assert.NotEqual(before, Heading(car), 1);

        f.Click("Settings");
        f.Click("Page Access");
        f.Click("ReducedMotion", "Next");
        f.Click("Back");
        // Read again, since the car went on turning until the setting was switched.
        before = Heading(car);
        f.Step(60);
        Assert.Equal(before, Heading(car), 3);

        f.Click("Settings");
        // No tab is clicked this time: the panel must reopen on the page it was left on.
        f.Click("ReducedMotion", "Next");
        f.Click("Back");
        f.Step(30);
        Assert.NotEqual(before, Heading(car), 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sale_throws_coins_and_pops_its_message_only_without_reduced_motion(bool reduced)
    {
        using var s = new ShowroomFixture(startingCash: 30_000);
        Settings.Set(PlayerSettings.ReducedMotion, reduced);
        CustomerFixture.ParkPlayer(s);
        var ramp = CustomerFixture.PricedRamp(s, 0, 0);
        s.StepSeconds(1.2f);
        var customer = CustomerFixture.Spawn(s);
        var coins = customer.transform.Find("Smile")!.Find("Coins")!.GetComponent<ParticleSystem>()!;
        var smile = customer.transform.Find("Smile")!.GetComponent<ParticleSystem>()!;
        int cash = ShowroomFixture.Cash;
        Assert.True(CustomerFixture.StepUntil(s, () => ShowroomFixture.Cash > cash, 120f), "no sale");
        s.Step();
        Assert.True(smile.particleCount > 0);
        // The smile is thrown in both cases; only the coins and the label's scale, exactly 1 when
        // nothing pops, depend on the setting.
        Assert.Equal(reduced, coins.particleCount == 0);
        Assert.Equal(reduced, s.Manager.messages!.label.transform.localScale.X == 1f);
    }
}
