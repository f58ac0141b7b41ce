/*
 * Builds the mode menu and connects its buttons to a ModeSlectionManager, which both records the
 * choice and loads the next scene. The scene names travel as listener arguments, so the
 * destinations are decided here and not in the manager. The free mode button and its caption are
 * also handed to the manager, since their state depends on progress; this class itself does not
 * lock the button.
 */
using Showroom.Platform;
using static Showroom.Platform.UiFactory;

namespace Showroom.Game;

/// <summary>"Mode Selection": free mode (locked until the fourth level) leads to the game menu, level mode to the level selection; Escape goes back to the title.</summary>
public static class ModeSelectionScene
{
    public const string Name = "Mode Selection";
    public const string FreeModeNext = GameMenuScene.Name;
    public const string LevelModeNext = LevelSelectionScene.Name;

    public static void Build()
    {
        new GameObject("DataManager").AddComponent<DataManager>();
        var audio = GameAudio.Ensure();
        GameAudio.Music(audio, GameSounds.MenuMusic);
        MenuBackdrop.Build(carIndex: 5);

        var screen = MenuUi.Screen("ModeSelectionCanvas");
        // Six rows are reserved though only five are filled: row 4 stays empty to set Back apart
        // from the modes.
        var card = MenuUi.Card(screen, "Menu", "Choose a mode", "Both modes share one cash balance", MenuUi.CardHeight(6));
        var free = MenuUi.Row(card, 0, "FreeMode", "Free mode", Key.F, UiPalette.Brand);
        // This caption is kept because the manager gets it as FreeModeText; the level mode caption
        // below is fixed and needs no reference.
        var caption = Caption(card, 1, FrontEndTexts.FreeModeLocked);
        var level = MenuUi.Row(card, 2, "LevelMode", "Level mode", Key.L, UiPalette.Action);
        Caption(card, 3, FrontEndTexts.LevelModeBlurb);
        var back = MenuUi.Row(card, 5, "Back", "Back", Key.Escape);
        var loading = LoadingPanelBuilder.Build(showsProgress: false);
        screen.gameObject.AddComponent<admobbanner>();

        var m = new GameObject("ModeSlectionManager").AddComponent<ModeSlectionManager>();
        m.Delay = FrontEndTexts.LoadingDelay;
        m.Loading_Panel = loading.Panel;
        m.FreeMode = free;
        m.FreeModeText = caption;

        // The mode's own handler is added before the scene load, so that the choice is dealt with
        // first.
        free.onClick.Add(m, x => x.OnFreeModeClicked()).Add(m, (x, scene) => x.LoadScene(scene), FreeModeNext);
        level.onClick.Add(m, x => x.OnLevelModeClicked()).Add(m, (x, scene) => x.LoadScene(scene), LevelModeNext);
        back.onClick.Add(m, (x, scene) => x.LoadScene(scene), MainMenuScene.Name);
        GameAudio.Click(audio, free, level, back);
    }

    /// <summary>A line of small text in the place of a row, under the button above it.</summary>
    private static Text Caption(Transform card, int row, string text)
    {
        // The caption is raised by 4 to sit closer to its button: in row 1 it starts at 128 + 66 -
        // 4 = 190, which is 8 below the button's end at 182.
        var label = Label(card, "Caption" + row, text, Top, new(0, MenuUi.RowTop + row * (MenuUi.ButtonHeight + MenuUi.ButtonGap) - 4),
            new(MenuUi.ButtonWidth, MenuUi.ButtonHeight), 17, TextAlignment.Center, color: UiPalette.TextDim);
        label.wrap = true;
        return label;
    }
}
