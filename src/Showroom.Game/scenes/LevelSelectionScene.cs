using System.Numerics;
using Showroom.Platform;
using static Showroom.Platform.UiFactory;

namespace Showroom.Game;

/// <summary>"Level Selection": one button per level in a grid, each locked with its mark until the level opens; Escape goes back.</summary>
public static class LevelSelectionScene
{
    public const string Name = "Level Selection";
    public const int Columns = 5;
    private const float Cell = 150f, Gap = 24f;

    public static void Build()
    {
        var audio = GameAudio.Ensure();
        GameAudio.Music(audio, GameSounds.MenuMusic);
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>();
        var canvas = UiFactory.Canvas("LevelSelection");
        canvas.gameObject.AddComponent<RectTransform>().Stretch();
        var t = canvas.transform;
        var backdrop = Panel(t, "Backdrop", Center, Vector2.Zero, new(1280, 720), ShowroomPalette.BrandDark, radius: 0);
        backdrop.GetComponent<RectTransform>()!.Stretch();
        Label(t, "Title", "Choose a level", Top, new(0, 48), new(800, 64), 48, TextAlignment.Center, true);
        Label(t, "Hint", "Finish a level to open the next one", Top, new(0, 112), new(800, 30), 20, TextAlignment.Center, color: UiPalette.TextDim);

        var manager = new GameObject("LevelManager").AddComponent<LevelManager>();
        int count = LevelTable.Levels.Length;
        int rows = (count + Columns - 1) / Columns;
        var gridSize = new Vector2(Columns * Cell + (Columns - 1) * Gap, rows * Cell + (rows - 1) * Gap);
        var grid = Rect(t, "Levels", Center, new(0, 40), gridSize);
        manager.levels = new Button[count];
        for (int i = 0; i < count; i++)
        {
            var at = new Vector2(i % Columns * (Cell + Gap), i / Columns * (Cell + Gap));
            var button = LevelButton(grid.transform, i, at);
            button.onClick.Add(manager, (lm, level) => lm.Select_Level(level), i);
            manager.levels[i] = button;
        }
        var back = Button(t, "Back", "Back", TopLeft, new(24, 24), new(150, 48), UiPalette.PanelLight, Key.Escape);
        back.onClick.Add(manager, lm => lm.Back());

        manager.Loading_Panel = LoadingPanelBuilder.Build(showsProgress: false).Panel;
        GameAudio.ClickOn(audio, t);
    }

    /// <summary>A level's button, locked: its number first, its lock mark second.</summary>
    private static Button LevelButton(Transform parent, int index, Vector2 at)
    {
        var button = Button(parent, $"Level {index}", (index + 1).ToString(), TopLeft, at, new(Cell, Cell), UiPalette.Brand, fontSize: 48);
        var mark = Panel(button.transform, "Lock", Center, Vector2.Zero, new(Cell, Cell), new Color(18, 24, 30));
        mark.raycastTarget = false;
        var padlock = Rect(mark.transform, "Padlock", Center, new(0, -8), new(48, 48)).gameObject.AddComponent<Image>();
        padlock.icon = UiIcon.Padlock; padlock.color = UiPalette.Warning;
        Label(mark.transform, "Locked", "Locked", Bottom, new(0, -10), new(Cell, 26), 18, TextAlignment.Center, color: UiPalette.Warning);
        button.interactable = false;
        return button;
    }
}
