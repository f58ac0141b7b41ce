namespace Showroom.Platform;

/// <summary>The running engine's pop-up dialogs.</summary>
public static class Dialogs
{
    public static NativeDialogs Native => Engine.Current.GetSystem<NativeDialogs>();
}
