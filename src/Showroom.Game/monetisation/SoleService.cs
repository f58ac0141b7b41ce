using Showroom.Platform;

namespace Showroom.Game;

/// <summary>A service the first scene creates and every later scene keeps: the first one stays, a later copy removes its own object.</summary>
internal static class SoleService
{
    public static void Claim<T>(T self) where T : Component
    {
        if (Services.Get<T>().IsAlive())
        {
            World.Destroy(self.gameObject);
            return;
        }
        World.DontDestroyOnLoad(self.gameObject);
        Services.Set(self);
    }
}
