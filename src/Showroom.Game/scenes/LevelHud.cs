using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The level-mode HUD's own controls, built by <see cref="LevelHudBuilder"/> over the shared showroom HUD.</summary>
public sealed class LevelHud
{
    /// <summary>The player's action controls, hidden while the door opens.</summary>
    public GameObject Controls = null!;
    public GameObject TaskBar = null!;
    public Text Task = null!, Progress = null!;
    public Button ShowTask = null!, HideTask = null!, Skip = null!;
    public GameObject CompletePanel = null!;
    public Button NextLevel = null!, Restart = null!, MainMenu = null!;
    /// <summary>The completion panel's way back (Escape), to the level selection.</summary>
    public Button LevelSelection = null!;
    /// <summary>The question Skip asks first.</summary>
    public GameObject SkipDialog = null!;
    public Button SkipYes = null!, SkipNo = null!;
}
