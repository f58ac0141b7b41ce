using Showroom.Platform;

namespace Showroom.Game;

/// <summary>Binds the level HUD's controls. Every control of the completion panel first opens the next level, so progress is kept whichever the player picks.</summary>
public static class LevelBindings
{
    public static void Bind(LevelHud level, LevelsGameplay m)
    {
        level.ShowTask.onClick.Add(m, (g, open) => g.ShowTaskBar(open), true);
        level.HideTask.onClick.Add(m, (g, open) => g.ShowTaskBar(open), false);
        // The question stops the game while it is asked.
        level.Skip.onClick.Add(m, (g, t) => g.set_timescale(t), 0f).SwitchOn(level.SkipDialog);
        level.SkipYes.onClick.SwitchOff(level.SkipDialog).Add(m, (g, t) => g.set_timescale(t), 1f).Add(m, g => g.Skip());
        level.SkipNo.onClick.SwitchOff(level.SkipDialog).Add(m, (g, t) => g.set_timescale(t), 1f);
        level.NextLevel.onClick.Add(m, g => g.NextActivityUnlock()).Add(m, g => g.Next());
        level.Restart.onClick.Add(m, g => g.NextActivityUnlock()).Add(m, g => g.Restart());
        level.MainMenu.onClick.Add(m, g => g.NextActivityUnlock()).Add(m, g => g.MainMenu());
        level.LevelSelection.onClick.Add(m, g => g.NextActivityUnlock()).Add(m, g => g.LevelSelection());
    }
}
