using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The showroom manager that "Mode" selects, read at the moment of use: 1 is level mode, anything else free mode.</summary>
public static class ActiveManager
{
    public static bool IsLevelMode => Prefs.GetInt(PrefKeys.Mode) == 1;

    public static ShowroomManager? Get()
    {
        ShowroomManager? m = IsLevelMode ? LevelsGameplay.instance : GameManager.instance;
        return m.IsAlive() ? m : null;
    }
}
