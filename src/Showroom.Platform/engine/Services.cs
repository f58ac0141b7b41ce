namespace Showroom.Platform;

/// <summary>The service table of the engine current on this thread; with no engine there is none.</summary>
public static class Services
{
    public static T? Get<T>() where T : class => Engine.CurrentOrNull?.Services.Get<T>();

    public static void Set<T>(T? service) where T : class => Engine.Current.Services.Set(service);
}
