/*
 * Times the splash in a small Boot scene and then checks the game's own boot scene. Start builds
 * Boot with a Splash, bar, label and hidden fade image, and registers Next as the scene it names.
 * The tests step frames while the splash's Load flag is set or for a given time, then look at
 * which scene is active. The last test follows the two managers from boot to the title screen.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>The splash's progress run, its percentage against a fixed 8 s, and how it ends.</summary>
public class SplashTests
{
    private const string Boot = "Boot", Next = "Next";

    private static MenuFixture Start(float delay, bool useFade = false)
    {
        void BuildBoot()
        {
            var screen = MenuUi.Screen("Canvas");
            var splash = new GameObject("Splash").AddComponent<Splash>();
            splash.sceneName = Next;
            splash.Delay = delay;
            splash.UseFade = useFade;
            splash.UseSlider = splash.UseText = true;
            splash.Loading_Slider = UiFactory.Slider(screen, "Bar", UiFactory.Center, default, new(300, 20), interactable: false);
            splash.loading_text = UiFactory.Label(screen, "Percent", "", UiFactory.Center, default, new(100, 40));
            splash.Fadeimg = MenuUi.FadeImage(screen, 0f, 1f, Splash.FadeWait);
            // The image starts hidden, so finding it active later shows that the fade has begun.
            splash.Fadeimg.SetActive(false);
        }
        return new MenuFixture(Boot, null, (Boot, BuildBoot), (Next, () => new GameObject("Next marker")));
    }

    private static Splash SplashOf(MenuFixture f) => f.Get<Splash>("Splash");

    /// <summary>
    /// The percentage is the elapsed time over 8 s, so a delay of 4 s ends at 50 and one of 10 s at
    /// 125, with no cap at 100. At 8 s the last frame read may show 99 or 100.
    /// </summary>
    [Theory]
    [InlineData(4f, 50, 50)]
    [InlineData(8f, 99, 100)]
    [InlineData(10f, 125, 125)]
    public void Percentage_counts_against_eight_seconds_whatever_the_delay(float delay, int lowest, int highest)
    {
        using var f = Start(delay);
        var splash = SplashOf(f);
        string last = "";
        // The text is read before each step, because after the last one the splash may be gone
        // along with its scene.
        while (splash.IsAlive() && splash.Load)
        {
            last = splash.loading_text!.text;
            f.Step();
        }
        int shown = int.Parse(last.TrimEnd('%'));
        Assert.InRange(shown, lowest, highest);
        Assert.EndsWith("%", last);
        Assert.Equal(delay, splash.Loading_Slider!.maxValue);
    }

    [Fact]
    public void Without_fade_the_named_scene_shows_when_the_run_reaches_its_delay_never_earlier()
    {
        using var f = Start(3f);
        f.StepSeconds(2.9f);
        Assert.Equal(Boot, f.Scene);
        // The window reaches from 2.9 to 3.2 s, around the delay of 3 s.
        Assert.Equal(Next, f.WaitForScene(0.3f));
    }

    [Fact]
    public void With_fade_mode_selection_shows_three_quarters_of_a_second_after_the_fade_starts_whatever_the_name()
    {
        using var f = Start(3f, useFade: true);
        var splash = SplashOf(f);
        while (splash.Load) f.Step();
        Assert.True(splash.Fadeimg!.activeSelf, "the fade image shows when the fade starts");
        f.StepSeconds(0.7f);
        Assert.Equal(Boot, f.Scene);
        // The change has to fall between 0.7 and 0.9 s after the fade starts. It leads to
        // FadeScene although sceneName is Next, so the name counts only without fade.
        Assert.Equal(Splash.FadeScene, f.WaitForScene(0.2f));
    }

    [Fact]
    public void The_boot_scene_hands_the_title_screen_the_managers_that_survive_loads()
    {
        using var f = new MenuFixture(SplashScene.Name);
        var data = DataManager.Instance;
        var audio = AudioManager.instance;
        Assert.True(audio.IsAlive());
        Assert.True(Device.NeverSleep);
        Assert.Equal(MainMenuScene.Name, f.WaitForScene(FrontEndTexts.SplashDelay + 1f));
        f.Step();
        // The references were taken during boot; the same objects, and only one of each, show that
        // the title screen reused them instead of making its own.
        Assert.Same(data, DataManager.Instance);
        Assert.Same(audio, AudioManager.instance);
        Assert.Single(World.FindAll<AudioManager>());
        Assert.Single(World.FindAll<DataManager>());
        Assert.True(audio!.sounds.Single(s => s.name == GameSounds.MenuMusic).source!.isPlaying);
    }
}
