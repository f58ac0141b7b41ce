/*
 * Puts the level-mode scene together in dependency order. The shared showroom comes first, then
 * the LevelsGameplay manager wired to it, then the level HUD, which rearranges parts of the shared
 * one. Bindings and activities come after these, because they need both the manager and the
 * finished HUD controls.
 */
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The level-mode showroom "Levels Gameplay": the shared showroom with the level-mode manager, its HUD and the levels.</summary>
public static class LevelsGameplayScene
{
    public const string Name = LevelsGameplay.SceneName;

    public static void Build(SceneOptions options)
    {
        LevelProgress.EnsurePlayable();
        var audio = GameAudio.Ensure();
        GameAudio.Music(audio, GameSounds.PlayMusic);
        var parts = SharedShowroomBuilder.Build();
        var hud = parts.hud;

        var m = new GameObject("LevelsGameplay").AddComponent<LevelsGameplay>();
        m.UnlockCar_Btn = hud.UnlockCars.gameObject;
        m.UnlockArea_btn = hud.UnlockArea.gameObject;
        SharedShowroomBuilder.Wire(m, GameMode.Levels, parts, LevelTable.DoorLead);
        hud.UnlockArea.onClick.Add(m, g => g.unlock_Area());

        var level = LevelHudBuilder.Build(hud);
        m.task = level.Task;
        // Nothing in this method adds ShowroomControls, so it has to be on the manager's object by
        // now; without it the next assignment fails.
        var controls = m.GetComponent<ShowroomControls>()!;
        controls.taskButton = level.ShowTask.gameObject;
        controls.taskBar = level.TaskBar;
        controls.skipControl = level.Skip.gameObject;
        // The ramp button has two switches: its holder, given here, and the button itself, given
        // to the manager below. It shows only while both are on.
        controls.rampHolder = level.Controls;
        m.InstantiateRamp = hud.BuyRamp.gameObject;
        m.LevelCompPannel = level.CompletePanel;
        m.Loading_Panel = LoadingPanelBuilder.Build(showsProgress: false).Panel;
        m.UnlockText = hud.UnlockText;
        m.missionBriefs = LevelTable.BriefTexts;
        LevelBindings.Bind(level, m);
        LevelActivities.Build(m, level, hud);
        GameAudio.ClickOn(audio, hud.Pause.transform.root);
        PauseMenuBuilder.Build(m, hud.Pause, parts.player, audio, (() => FrontEndTexts.LevelSelection, LevelSelectionScene.Name, Key.G), (() => FrontEndTexts.MainMenu, MainMenuScene.Name, Key.M));

        if (options.Autoplay)
        {
            var auto = SharedShowroomBuilder.AddAutoplay<LevelAutoPlayer>(parts);
            auto.manager = m;
            // The autoplayer gets the real button, whose listeners unlock the next level before
            // moving on to it.
            auto.nextLevel = level.NextLevel;
        }
    }
}
