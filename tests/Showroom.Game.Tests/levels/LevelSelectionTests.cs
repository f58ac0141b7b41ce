/*
 * These tests open the level-selection scene on a prepared store and check how the stored open
 * level turns into usable, locked, done and next marks. Open sets the Prefs and loads the scene,
 * and Manager finds the scene's LevelManager for the assertions. The navigation tests then click
 * or press Escape and step through the delay before the new scene is active.
 */
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>The level-selection screen: which buttons open, and picking a level loads it behind the loading panel.</summary>
public class LevelSelectionTests
{
    /// <summary>
    /// The Prefs must be set between creating the engine and loading the scene, which reads them.
    /// With null the open level is left unset, which the scene treats as 0. The caller owns the
    /// returned fixture and disposes it.
    /// </summary>
    private static EngineFixture Open(int? unlockLevel)
    {
        var f = new EngineFixture(GameScenes.Registry());
        Prefs.SetInt(PrefKeys.Mode, 1);
        if (unlockLevel is { } value) Prefs.SetInt(PrefKeys.UnlockLevel, value);
        f.Engine.Scenes.LoadImmediately(LevelSelectionScene.Name);
        f.Step(2);
        return f;
    }

    /// <summary>
    /// Looked up anew on each use, so it must be read while the selection scene is still loaded.
    /// </summary>
    private static LevelManager Manager => World.FindFirst<LevelManager>()!;

    /// <summary>A mouse click in the middle of the control, as laid out in a 1280x720 window.</summary>
    private static void ClickOn(EngineFixture f, GameObject control)
    {
        f.Engine.Input.MousePosition = UiLayout.RectOf(control, 1280, 720, out _).center;
        f.Engine.Input.SetButton(MouseButton.Left, true);
        f.Step();
        f.Engine.Input.SetButton(MouseButton.Left, false);
        f.Step();
    }

    /// <summary>
    /// Open level n makes n + 1 buttons usable, kept within 0 and the 15 levels: 5 gives 6, 40
    /// gives 15 and -1 gives none.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(5, 6)]
    [InlineData(15, 15)]
    [InlineData(40, 15)]
    [InlineData(-1, 0)]
    public void The_buttons_up_to_the_highest_open_level_are_usable_with_their_lock_marks_gone(int? unlockLevel, int open)
    {
        using var f = Open(unlockLevel);
        var levels = Manager.levels;
        Assert.Equal(LevelTable.Levels.Length, levels.Length);
        for (int i = 0; i < levels.Length; i++)
        {
            Assert.Equal(i < open, levels[i].interactable);
            // The second child of a button is its lock mark, so reordering the children breaks
            // this check.
            Assert.Equal(i >= open, levels[i].transform.GetChild(1).gameObject.activeSelf);
        }
        Assert.Contains(f.Engine.Log.Lines, l => l.Text == "Unlock level value is " + (unlockLevel ?? 0));
    }

    /// <summary>
    /// Levels below the stored value are done and the one equal to it is next. With 15 all 15
    /// levels are done, and -1 matches no index, so none is marked next.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    [InlineData(15, -1)]
    public void The_levels_already_completed_and_the_one_to_play_next_are_marked(int unlockLevel, int next)
    {
        using var f = Open(unlockLevel);
        var levels = Manager.levels;
        for (int i = 0; i < levels.Length; i++)
        {
            Assert.Equal(i < unlockLevel, levels[i].transform.Find("Done")!.gameObject.activeSelf);
            Assert.Equal(i == next, levels[i].transform.Find("Next")!.gameObject.activeSelf);
        }
    }

    [Fact]
    public void Picking_a_level_stores_it_and_opens_that_level_behind_the_loading_panel()
    {
        using var f = Open(5);
        var pick = Manager.levels[3];
        ClickOn(f, pick.gameObject);
        Assert.Equal(3, Prefs.GetInt(PrefKeys.Activity));
        Assert.True(Manager.Loading_Panel.activeSelf);
        // The selection scene must still be active just before Delay runs out.
        f.StepSeconds(Manager.Delay - 0.1f);
        Assert.Equal(LevelSelectionScene.Name, Scenes.ActiveName);
        // The first 0.1 second reaches the end of Delay, HoldAtFull covers the full loading bar,
        // and 0.5 is room for the load itself.
        f.StepSeconds(0.1f + 0.5f + LoadingScreen.HoldAtFull);
        Assert.Equal(LevelsGameplayScene.Name, Scenes.ActiveName);
        f.StepSeconds(LevelTable.InitDelay + 0.1f);
        Assert.Same(World.Find("Activity 3")!.GetComponent<Activity>(), ActivityManager.Instance!.CurrentActivity);
        Assert.Equal(LevelTable.Briefs[3], LevelsGameplay.instance!.task.text);
    }

    [Fact]
    public void Escape_goes_back_to_the_mode_selection()
    {
        using var f = Open(0);
        f.Engine.Input.Press(Key.Escape);
        f.Step();
        f.Engine.Input.Release(Key.Escape);
        f.StepSeconds(Manager.Delay + 1.5f);
        Assert.Equal(ModeSelectionScene.Name, Scenes.ActiveName);
    }
}
