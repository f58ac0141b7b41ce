using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The showroom manager of the current <see cref="GameMode"/>, read at the moment of use.</summary>
public static class ActiveManager
{
    public static ShowroomManager? Get()
    {
        var m = GameMode.Current.Manager();
        return m.IsAlive() ? m : null;
    }
}
