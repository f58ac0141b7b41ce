/*
 * Builds the level picker in code: a card sized to the level table, one button per level inside
 * it, and a LevelManager that receives the clicks. Buttons enter the manager's array in table
 * order, so a button's slot, its click argument and its level index are the same zero-based
 * number. Nothing in this class enables a level button, so opening one is left to code that
 * reaches it through that array.
 */
using System.Numerics;
using Showroom.Platform;
using static Showroom.Platform.UiFactory;

namespace Showroom.Game;

/// <summary>"Level Selection": one button per level in a grid, each locked with its mark until the level opens; Escape goes back.</summary>
public static class LevelSelectionScene
{
    public const string Name = "Level Selection";
    public const int Columns = 5;
    private const float Cell = 128f, Gap = 20f;

    public static void Build()
    {
        var audio = GameAudio.Ensure();
        GameAudio.Music(audio, GameSounds.MenuMusic);
        MenuBackdrop.Build(carIndex: 8);
        var screen = MenuUi.Screen("LevelSelection");
        var count = LevelTable.Levels.Length;
        // Rounds up so that a part-filled last row still gets its height: 10 levels give 14 / 5 =
        // 2 rows, 11 give 15 / 5 = 3.
        int rows = (count + Columns - 1) / Columns;
        var gridSize = new Vector2(Columns * Cell + (Columns - 1) * Gap, rows * Cell + (rows - 1) * Gap);
        // The extra 168 of height is the grid's offset of 130 under the title and hint plus a
        // bottom margin of 38; the extra 64 of width leaves 32 on each side.
        var card = Panel(screen, "Card", Center, new(0, 10), gridSize + new Vector2(64, 168));
        Label(card.transform, "Title", "Choose a level", Top, new(0, 20), new(800, 56), 44, TextAlignment.Center, true);
        Label(card.transform, "Hint", "Finish a level to open the next one", Top, new(0, 78), new(800, 28), 18, TextAlignment.Center, color: UiPalette.TextDim);

        var manager = new GameObject("LevelManager").AddComponent<LevelManager>();
        manager.Delay = FrontEndTexts.LoadingDelay;
        var grid = Rect(card.transform, "Levels", Top, new(0, 130), gridSize);
        manager.levels = new Button[count];
        for (int i = 0; i < count; i++)
        {
            // The remainder is the column and the quotient the row: index 7 gives column 2, row 1,
            // so (296, 148).
            var at = new Vector2(i % Columns * (Cell + Gap), i / Columns * (Cell + Gap));
            var button = LevelButton(grid.transform, i, at);
            // The index is handed over as the listener's argument, so each button keeps its own
            // value rather than sharing the loop variable.
            button.onClick.Add(manager, (lm, level) => lm.Select_Level(level), i);
            manager.levels[i] = button;
        }
        var back = Button(screen, "Back", "Back", TopLeft, new(24, 24), new(150, 48), UiPalette.PanelLight, Key.Escape);
        back.onClick.Add(manager, (lm, scene) => lm.Back(scene), ModeSelectionScene.Name);
        GameAudio.Click(audio, manager.levels.Append(back).ToArray());
        manager.Loading_Panel = LoadingPanelBuilder.Build(showsProgress: false).Panel;
        screen.gameObject.AddComponent<admobbanner>();
    }

    /// <summary>A level's button, locked: its number first, its lock mark second.</summary>
    private static Button LevelButton(Transform parent, int index, Vector2 at)
    {
        var button = Button(parent, $"Level {index}", (index + 1).ToString(), TopLeft, at, new(Cell, Cell), UiPalette.Brand, fontSize: 48);
        var mark = Panel(button.transform, "Lock", Center, Vector2.Zero, new(Cell, Cell), new Color(18, 24, 30));
        // The mark covers the whole button, so it is kept out of pointer hits and leaves them to
        // the button below.
        mark.raycastTarget = false;
        var padlock = Rect(mark.transform, "Padlock", Center, new(0, -8), new(48, 48)).gameObject.AddComponent<Image>();
        padlock.icon = UiIcon.Padlock; padlock.color = UiPalette.Warning;
        Label(mark.transform, "Locked", "Locked", Bottom, new(0, -10), new(Cell, 26), 18, TextAlignment.Center, color: UiPalette.Warning);
        button.interactable = false;
        return button;
    }
}
