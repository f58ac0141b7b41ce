namespace Showroom.Platform;

/// <summary>
/// Something that walks among the agents without being one (the player): agents that come within
/// its radius are pushed out of it, and it is never pushed itself.
/// </summary>
public sealed class NavPusher : Component
{
    public float radius = 0.35f;

    protected internal override void OnEnable() => Engine.Current.GetSystem<NavigationSystem>().AddPusher(this);

    protected internal override void OnDisable() => Engine.CurrentOrNull?.FindSystem<NavigationSystem>()?.RemovePusher(this);
}
