namespace Showroom.Platform;

/// <summary>
/// The project's named layers (a scene object's layer is an index 0..31) and masks over them.
/// Ray casts always skip "Ignore Raycast".
/// </summary>
public static class LayerMask
{
    public const int DefaultLayer = 0;
    public const int IgnoreRaycastLayer = 2;
    public const int UILayer = 5;
    public const int GroundFloorLayer = 8;
    public const int FirstFloorLayer = 9;
    public const int AllLayers = ~0;

    private static readonly string[] names = Table();

    private static string[] Table()
    {
        var t = new string[32];
        Array.Fill(t, "");
        t[DefaultLayer] = "Default";
        t[IgnoreRaycastLayer] = "Ignore Raycast";
        t[UILayer] = "UI";
        t[GroundFloorLayer] = "GroundFloor";
        t[FirstFloorLayer] = "1stFloor";
        return t;
    }

    /// <summary>The layer index of a name, or -1 for a name that is not a layer.</summary>
    public static int NameToLayer(string name) => string.IsNullOrEmpty(name) ? -1 : Array.IndexOf(names, name);

    /// <summary>The name of a layer index, or "" for an unnamed one.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? names[layer] : "";

    /// <summary>A mask with the bits of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames) { int l = NameToLayer(n); if (l >= 0) mask |= 1 << l; }
        return mask;
    }
}
