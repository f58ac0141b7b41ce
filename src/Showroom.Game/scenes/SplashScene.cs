using System.Numerics;
using Showroom.Platform;
using static Showroom.Platform.UiFactory;

namespace Showroom.Game;

/// <summary>
/// The boot scene "Splash", the program's first: the title over the showroom backdrop, a progress
/// bar with its percentage, and the objects that outlive it (the data manager and the audio
/// manager). It goes on to the title screen.
/// </summary>
public static class SplashScene
{
    public const string Name = "Splash";
    public const string Next = MainMenuScene.Name;

    public static void Build(SceneOptions options)
    {
        new GameObject("DataManager").AddComponent<DataManager>();
        AdServicesBuilder.BuildForFirstScene(developmentBuild: options.Developer);
        var audio = GameAudio.Ensure();
        GameAudio.Music(audio, GameSounds.MenuMusic);
        MenuBackdrop.Build(carIndex: 9);

        var screen = MenuUi.Screen("SplashCanvas");
        var band = Panel(screen, "TitleBand", Top, new(0, 70), new(1280, 200), new Color(10, 40, 44, 200), radius: 0);
        Label(band.transform, "Title", FrontEndTexts.Title, Center, new(0, -20), new(1100, 120), 110, TextAlignment.Center, true);
        Label(band.transform, "Tagline", () => FrontEndTexts.Tagline, Center, new(0, 62), new(900, 40), 28, TextAlignment.Center, color: UiPalette.Warning);
        MenuUi.Fade(band.gameObject, 0f, 1f, 0.8f).autoPlay = true;

        var loading = Panel(screen, "LoadingCard", Bottom, new(0, -48), new(620, 78));
        var bar = Slider(loading.transform, "Loading_Slider", Left, new(24, 0), new(470, 18), interactable: false);
        bar.fillColor = UiPalette.Action;
        var percent = Label(loading.transform, "loading_text", "", Right, new(-20, 0), new(100, 40), 28, TextAlignment.Right, true);

        var fade = MenuUi.FadeImage(screen, 0f, 1f, Splash.FadeWait);
        fade.SetActive(false);

        var splash = new GameObject("Splash").AddComponent<Splash>();
        splash.sceneName = Next;
        splash.Delay = FrontEndTexts.SplashDelay;
        splash.UseFade = false;
        splash.UseSlider = true;
        splash.UseText = true;
        splash.Loading_Slider = bar;
        splash.loading_text = percent;
        splash.Fadeimg = fade;
        splash.audioListener = audio.gameObject;
    }
}
