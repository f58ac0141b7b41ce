using System.Numerics;
using Showroom.Platform;
using static Showroom.Platform.UiFactory;

namespace Showroom.Game;

/// <summary>
/// The pause menu of a showroom, on its own canvas over the HUD: the HUD's pause control (Escape)
/// stops time through the manager's <c>set_timescale</c> and opens it; it offers resume (Escape
/// again), the sound switch, the settings and the exits the scene gives, each exit behind a loading panel.
/// </summary>
public static class PauseMenuBuilder
{
    public const int SortOrder = 50;

    /// <param name="openButton">The HUD's pause control; it gets the Escape key and hides while the menu is open.</param>
    /// <param name="player">Freed from looking while the menu is open, so the pointer reaches the menu.</param>
    /// <param name="exits">A caption, the scene it loads and its key, one button each.</param>
    public static PauseMenu Build(ShowroomManager manager, Button openButton, FirstPersonController? player, AudioManager audio,
        params (Func<string> caption, string scene, Key key)[] exits)
    {
        var screen = MenuUi.Screen("PauseMenu", SortOrder, UiLayer.Modal);
        var dim = Panel(screen, "PausePanel", Center, Vector2.Zero, new(1280, 720), new Color(0, 0, 0, 150), radius: 0);
        dim.GetComponent<RectTransform>()!.Stretch();
        var box = MenuUi.Card(dim.transform, "Box", () => FrontEndTexts.Paused, () => "", Center, Vector2.Zero, UiPalette.PanelSolid);
        var resume = MenuUi.Row(box, "Resume", () => FrontEndTexts.Resume, Key.Escape, UiPalette.Action);
        var soundOff = MenuUi.Row(box, "SoundIsOff", () => FrontEndTexts.SoundIsOff);
        var soundOn = MenuUi.Row(box, "SoundIsOn", () => FrontEndTexts.SoundIsOn);
        var settings = MenuUi.Row(box, "Settings", () => FrontEndTexts.Settings);
        var exitButtons = exits.Select(e => MenuUi.Row(box, "Exit " + e.scene, e.caption, e.key)).ToArray();
        var loading = LoadingPanelBuilder.Build(showsProgress: true);
        var settingsPanel = SettingsPanelBuilder.Build(audio);

        var menu = dim.gameObject.AddComponent<PauseMenu>();
        menu.soundarray = [soundOff.gameObject, soundOn.gameObject];
        var loader = new GameObject("PauseLoader").AddComponent<scenemanager>();
        loader.Delay = FrontEndTexts.LoadingDelay;
        loader.UseSlider = loader.UseText = true;
        loader.Loading_Panel = loading.Panel;
        loader.Loading_Slider = loading.Bar;
        loader.loading_text = loading.Percent;

        openButton.action = HudActions.Pause;
        screen.gameObject.AddComponent<PadUnplugPause>().pause = openButton;
        resume.action = HudActions.Pause;
        openButton.onClick.Add(manager, (g, t) => g.set_timescale(t), 0f).SwitchOn(dim.gameObject).SwitchOff(openButton.gameObject);
        if (player.IsAlive()) openButton.onClick.Add(player!, (p, captured) => p.SetCaptured(captured), false);
        resume.onClick.Add(manager, (g, t) => g.set_timescale(t), 1f).SwitchOff(dim.gameObject).SwitchOn(openButton.gameObject);
        soundOff.onClick.Add(menu, x => x.soundOff());
        soundOn.onClick.Add(menu, x => x.soundOn());
        settings.onClick.SwitchOn(settingsPanel.gameObject);
        // Time runs again first: the loading panel's waits count game time.
        for (int i = 0; i < exits.Length; i++)
            exitButtons[i].onClick.Add(manager, (g, t) => g.set_timescale(t), 1f).Add(loader, (l, scene) => l.play(scene), exits[i].scene);
        GameAudio.ClickOn(audio, screen);
        dim.gameObject.SetActive(false);
        return menu;
    }
}
