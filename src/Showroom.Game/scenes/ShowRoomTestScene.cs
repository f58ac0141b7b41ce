/*
 * Builds the free-mode scene in dependency order: data and audio, the shared parts, a GameManager
 * with its free-only fields, then the shared wiring. What the shared wiring leaves out, such as
 * the area-unlock click and the pause menu, is added after it.
 */
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The free-mode showroom "ShowRoom test": the shared showroom with the free-mode manager and its saved layout.</summary>
public static class ShowRoomTestScene
{
    public const string Name = "ShowRoom test";

    public static void Build(SceneOptions options)
    {
        new GameObject("DataManager").AddComponent<DataManager>();
        var audio = GameAudio.Ensure();
        GameAudio.Music(audio, GameSounds.PlayMusic);
        var parts = SharedShowroomBuilder.Build();
        var hud = parts.hud;

        var managerObject = new GameObject("GameManager");
        var m = managerObject.AddComponent<GameManager>();
        m.records = managerObject.AddComponent<RampRecords>();
        m.UnlockCar_Btn = hud.UnlockCars;
        m.unlock_area = hud.UnlockArea;
        m.UnlockText = hud.UnlockText;
        SharedShowroomBuilder.Wire(m, GameMode.Free, parts, DoorTimeline.DefaultLead);
        hud.UnlockArea.onClick.Add(m, g => g.unllockArea());
        GameAudio.ClickOn(audio, hud.Pause.transform.root);
        PauseMenuBuilder.Build(m, hud.Pause, parts.player, audio, (() => FrontEndTexts.GameMenu, GameMenuScene.Name, Key.G), (() => FrontEndTexts.MainMenu, MainMenuScene.Name, Key.M));

        // AddAutoplay fills in the controls, cars and slots but knows no manager type, so the
        // free-mode manager is assigned on the component it returns.
        if (options.Autoplay) SharedShowroomBuilder.AddAutoplay<AutoPlayer>(parts).manager = m;
    }
}
