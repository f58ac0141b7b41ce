namespace Showroom.Platform;

/// <summary>Drawing settings of the settings file.</summary>
public static class RenderSettings
{
    /// <summary>The fraction of the window's size the 3D view is drawn at before it is scaled up to fill it; 1 is full size.</summary>
    public static readonly SettingKey<double> Scale = SettingKey.Number("renderScale", 1.0, 0.25, 1);
}
