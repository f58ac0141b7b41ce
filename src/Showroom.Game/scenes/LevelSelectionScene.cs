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
    /// <summary>Units kept above the card (Back's row) and below it (the menus' banner).</summary>
    private const float BackReserve = 84f, BannerReserve = 56f;

    public static void Build()
    {
        var menu = MenuScreen.Open("LevelSelection", backdropCar: 8, keepsData: false);
        var audio = menu.Audio;
        var screen = menu.Canvas;
        var count = LevelTable.Levels.Length;
        // The card is centred, and shrinks to fit, between Back in the corner and the banner along the bottom.
        var area = Fill(screen, "CardArea").Stretch(top: BackReserve, bottom: BannerReserve).transform;
        var card = MenuUi.Card(area, "Card", () => LevelTexts.ChooseLevel, () => LevelTexts.ChooseLevelHint, Center, Vector2.Zero);
        card.GetComponent<UiStack>()!.padding = new UiInsets(32, 20, 32, 32);

        var manager = new GameObject("LevelManager").AddComponent<LevelManager>();
        manager.Delay = FrontEndTexts.LoadingDelay;
        var grid = Stack(card, "Levels", Center, Vector2.Zero, UiFlow.Down, Gap, align: 0).transform;
        Transform row = grid;
        manager.levels = new Button[count];
        for (int i = 0; i < count; i++)
        {
            if (i % Columns == 0) row = Stack(grid, "Row " + i / Columns, Center, Vector2.Zero, UiFlow.Right, Gap, align: 0).transform;
            var button = LevelButton(row, i);
            button.onClick.Add(manager, (lm, level) => lm.Select_Level(level), i);
            manager.levels[i] = button;
        }
        var back = Button(screen, "Back", () => LevelTexts.Back, TopLeft, new(24, 24), new(150, 48), UiPalette.PanelLight, Key.Escape);
        back.onClick.Add(manager, (lm, scene) => lm.Back(scene), ModeSelectionScene.Name);
        GameAudio.Click(audio, manager.levels.Append(back).ToArray());
        manager.Loading_Panel = menu.Finish(showsProgress: false).Panel;
    }

    /// <summary>A level's button, locked: its number first, its lock mark second, then the marks of a level done and of the one to play next.</summary>
    private static Button LevelButton(Transform row, int index)
    {
        var button = Button(row, $"Level {index}", (index + 1).ToString(), Center, Vector2.Zero, new(Cell, Cell), UiPalette.Brand, fontSize: 48);
        var mark = Panel(button.transform, "Lock", Center, Vector2.Zero, new(Cell, Cell), new Color(18, 24, 30));
        mark.GetComponent<RectTransform>()!.Stretch();
        mark.raycastTarget = false;
        var padlock = Rect(mark.transform, "Padlock", Center, new(0, -8), new(48, 48)).gameObject.AddComponent<Image>();
        padlock.icon = UiIcon.Padlock; padlock.color = UiPalette.Warning;
        Label(mark.transform, "Locked", () => LevelTexts.Locked, Bottom, new(0, -10), new(Cell, 26), 18, TextAlignment.Center, color: UiPalette.Warning);
        // The check and its word centred together, as wide as the word the language has.
        var done = Stack(button.transform, LevelManager.DoneMarkName, Bottom, new(0, -8), UiFlow.Right, 6);
        var check = Rect(done.transform, "Check", Center, Vector2.Zero, new(22, 22)).gameObject.AddComponent<Image>();
        check.icon = UiIcon.Check; check.color = UiPalette.Money; check.raycastTarget = false;
        Label(done.transform, "Text", () => LevelTexts.Done, Center, Vector2.Zero, new(40, 24), 18, bold: true, color: UiPalette.Money)
            .Cell(maxWidth: Cell - 40, padX: 0, padY: 0).raycastTarget = false;
        done.gameObject.SetActive(false);
        var next = Panel(button.transform, LevelManager.NextMarkName, Top, new(0, 6), new(104, 26), UiPalette.Gold);
        next.raycastTarget = false;
        Label(next.transform, "Text", () => LevelTexts.Next, Center, Vector2.Zero, new(104, 24), 17, TextAlignment.Center, true, UiPalette.PanelSolid).raycastTarget = false;
        next.gameObject.SetActive(false);
        button.interactable = false;
        return button;
    }
}
