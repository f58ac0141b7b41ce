using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// What the four menu screens (title, mode selection, game menu, level selection) are built on:
/// the data manager, the audio and its menu music, the showroom backdrop with one car, the screen
/// canvas, and at the end the loading panel and the banner place.
/// </summary>
public sealed class MenuScreen
{
    public AudioManager Audio { get; }
    public Transform Canvas { get; }

    private MenuScreen(AudioManager audio, Transform canvas) { Audio = audio; Canvas = canvas; }

    /// <param name="music">False when the screen starts its music itself.</param>
    public static MenuScreen Open(string canvasName, int backdropCar, bool keepsData = true, bool music = true)
    {
        if (keepsData) new GameObject("DataManager").AddComponent<DataManager>();
        var audio = GameAudio.Ensure();
        if (music) GameAudio.Music(audio, GameSounds.MenuMusic);
        MenuBackdrop.Build(carIndex: backdropCar);
        return new MenuScreen(audio, MenuUi.Screen(canvasName));
    }

    /// <summary>The loading panel over the screen and, unless told otherwise, the banner's place.</summary>
    public LoadingPanel Finish(bool showsProgress, bool banner = true)
    {
        var loading = LoadingPanelBuilder.Build(showsProgress);
        if (banner) Canvas.gameObject.AddComponent<admobbanner>();
        return loading;
    }
}
