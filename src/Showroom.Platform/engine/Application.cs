namespace Showroom.Platform;

/// <summary>The running program as the game sees it.</summary>
public static class Application
{
    /// <summary>Asks the frame loop to end after this frame; pending preferences and files are written as at any exit.</summary>
    public static void Quit()
    {
        Log.Info("Quit asked");
        Engine.Current.RequestQuit();
    }
}
