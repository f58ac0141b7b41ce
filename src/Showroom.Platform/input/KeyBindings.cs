namespace Showroom.Platform;

/// <summary>
/// The keys the player bound to actions, kept in the settings file as "key.&lt;action&gt;" with the
/// key's name; an action without an entry (or with a name that is no key) has its default. Read
/// through a cache that is taken again only when the settings change.
/// </summary>
public sealed class KeyBindings : EngineSystem
{
    public const string Prefix = "key.";

    /// <summary>Keys the game keeps for itself: help, the debug panels, fullscreen, confirming, and the arrows that walk and move through menus.</summary>
    public static readonly Key[] Reserved = [Key.F1, Key.F3, Key.F4, Key.F11, Key.Enter, Key.Up, Key.Down, Key.Left, Key.Right, Key.None];

    private readonly Dictionary<string, Key> cache = new(StringComparer.Ordinal);
    private int seen = -1;

    public static Key Of(InputAction action) => Engine.Current.GetSystem<KeyBindings>().KeyOf(action);

    public Key KeyOf(InputAction action)
    {
        var store = Engine.Settings;
        if (store.Version != seen) { cache.Clear(); seen = store.Version; }
        if (cache.TryGetValue(action.Name, out var key)) return key;
        key = Enum.Parse<Key>(store.Get(SettingOf(action)));
        cache[action.Name] = key;
        return key;
    }

    public static bool IsReserved(Key key) => Array.IndexOf(Reserved, key) >= 0;

    /// <summary>The other action of <paramref name="actions"/> that <paramref name="key"/> is bound to, if any.</summary>
    public static InputAction? ConflictOf(InputAction action, Key key, IEnumerable<InputAction> actions) =>
        actions.FirstOrDefault(a => a.Name != action.Name && a.Key == key);

    public static void Bind(InputAction action, Key key)
    {
        if (IsReserved(key)) throw new ArgumentException($"{key} is reserved", nameof(key));
        Settings.Set(SettingOf(action), key.ToString());
    }

    /// <summary>Binds <paramref name="key"/> to <paramref name="action"/> and gives the action that had it the key this one leaves.</summary>
    public static void Swap(InputAction action, Key key, InputAction other)
    {
        var old = action.Key;
        Bind(action, key);
        Bind(other, old);
    }

    public static void RestoreDefaults(IEnumerable<InputAction> actions)
    {
        foreach (var a in actions) Settings.Set(SettingOf(a), a.Default.ToString());
    }

    /// <summary>The names a binding may hold: every key the game does not keep for itself.</summary>
    private static readonly string[] Bindable = Enum.GetValues<Key>().Where(k => !IsReserved(k)).Select(k => k.ToString()).ToArray();

    private static SettingKey<string> SettingOf(InputAction action) => SettingKey.Choice(Prefix + action.Name, action.Default.ToString(), Bindable, "the name of a key the game does not keep");
}
