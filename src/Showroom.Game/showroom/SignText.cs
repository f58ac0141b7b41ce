using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// Words on a sign in the world, in the player's language: written again after a settings change
/// (the language may be another). A sign that shows other words, or is still being typed, is left
/// to its writer.
/// </summary>
public sealed class SignText : Component
{
    public TextMesh mesh = null!;
    public Func<string> words = () => "";
    /// <summary>Writes the words at once; off for a sign a typewriter fills.</summary>
    public bool writeAtStart;

    /// <summary>Puts <paramref name="words"/> on <paramref name="mesh"/> now and keeps them in the player's language.</summary>
    public static SignText Add(TextMesh mesh, Func<string> words)
    {
        var sign = mesh.gameObject.AddComponent<SignText>();
        sign.mesh = mesh;
        sign.words = words;
        sign.writeAtStart = true;
        mesh.text = words();
        return sign;
    }

    private int seen = -1;
    private string? shown;

    /// <summary>Writes other words on the sign now, kept in the player's language from here on.</summary>
    public void Show(Func<string> newWords)
    {
        words = newWords;
        shown = words();
        if (mesh.IsAlive()) mesh.text = shown;
    }

    protected override void Update()
    {
        int version = Engine.Current.Settings.Version;
        if (version == seen || !mesh.IsAlive()) return;
        seen = version;
        var before = shown;
        shown = words();
        if (before == null ? writeAtStart : mesh.text == before) mesh.text = shown;
    }
}
