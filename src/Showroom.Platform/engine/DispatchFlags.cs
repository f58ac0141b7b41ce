namespace Showroom.Platform;

/// <summary>
/// A component's standing with the dispatcher's per-frame lists. The low flags say the component
/// is listed for a hook (enabled, and its type overrides it); the <c>In…List</c> flags say a list
/// holds it (live or still pending), which may lag behind until the list is compacted. The
/// trigger flags name the trigger handlers a type overrides; no list holds them. <see cref="Live"/>
/// mirrors the component's own state.
/// </summary>
[Flags]
internal enum DispatchFlags
{
    None = 0,
    Update = 1 << 0,
    FixedUpdate = 1 << 1,
    LateUpdate = 1 << 2,
    TriggerEnter = 1 << 3,
    TriggerStay = 1 << 4,
    TriggerExit = 1 << 5,
    InUpdateList = 1 << 8,
    InFixedUpdateList = 1 << 9,
    InLateUpdateList = 1 << 10,
    /// <summary>Started, enabled and not destroyed: a listed component with it runs its hooks.</summary>
    Live = 1 << 12,
}
