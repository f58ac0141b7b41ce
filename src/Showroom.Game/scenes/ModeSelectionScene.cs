/*
 * Lays out the mode choice as one card on the shared menu base, then creates a manager component
 * that the click handlers call. The loading panel from Finish goes to that manager, which loads
 * the game menu, the level selection or the title by scene name.
 */
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>"Mode Selection": free mode (locked until the fourth level) leads to the game menu, level mode to the level selection; Escape goes back to the title.</summary>
public static class ModeSelectionScene
{
    public const string Name = "Mode Selection";
    public const string FreeModeNext = GameMenuScene.Name;
    public const string LevelModeNext = LevelSelectionScene.Name;

    public static void Build()
    {
        var menu = MenuScreen.Open("ModeSelectionCanvas", backdropCar: 5);
        var audio = menu.Audio;
        // Rows appear in the order they are added, so each caption must follow the button it
        // describes.
        var card = MenuUi.Card(menu.Canvas, "Menu", () => FrontEndTexts.ChooseMode, () => FrontEndTexts.ModesShareCash);
        var free = MenuUi.Row(card, "FreeMode", () => FrontEndTexts.FreeMode, Key.F, UiPalette.Brand);
        var caption = MenuUi.Caption(card, "Caption1", () => FrontEndTexts.FreeModeLocked);
        var level = MenuUi.Row(card, "LevelMode", () => FrontEndTexts.LevelMode, Key.L, UiPalette.Action);
        MenuUi.Caption(card, "Caption3", () => FrontEndTexts.LevelModeBlurb);
        var back = MenuUi.Row(card, "Back", () => FrontEndTexts.Back, Key.Escape);
        var loading = menu.Finish(showsProgress: false);

        var m = new GameObject("ModeSlectionManager").AddComponent<ModeSlectionManager>();
        m.Delay = FrontEndTexts.LoadingDelay;
        m.Loading_Panel = loading.Panel;
        m.FreeMode = free;
        m.FreeModeText = caption;

        // The mode's own step is added ahead of the scene load, on the same manager; Back has no
        // mode to set and only loads.
        free.onClick.Add(m, x => x.OnFreeModeClicked()).Add(m, (x, scene) => x.LoadScene(scene), FreeModeNext);
        level.onClick.Add(m, x => x.OnLevelModeClicked()).Add(m, (x, scene) => x.LoadScene(scene), LevelModeNext);
        back.onClick.Add(m, (x, scene) => x.LoadScene(scene), MainMenuScene.Name);
        GameAudio.Click(audio, free, level, back);
    }
}
