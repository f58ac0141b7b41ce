using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// Captions on the messages layer: a short line in the frame a sound that carries meaning plays
/// (the door, cash in and out, a sale, a refusal, an unlock), while the captions setting shows
/// them, the newest last, each for <see cref="ShowSeconds"/> of real time (a pause does not keep them).
/// </summary>
public sealed class SoundCaptions : Component
{
    public const float ShowSeconds = 3f;

    public AudioManager? audio;
    /// <summary>The lines, top to bottom; hidden while empty.</summary>
    public Text[] lines = [];

    private readonly List<(string text, float shownAt)> shown = new();

    protected override void OnEnable()
    {
        if (audio.IsAlive()) audio!.Played += OnPlayed;
        Show();
    }

    protected override void OnDisable()
    {
        if (audio.IsAlive()) audio!.Played -= OnPlayed;
    }

    private void OnPlayed(string name)
    {
        if (GameSounds.CaptionOf(name) is not { } caption || !PlayerSettings.CaptionsShown()) return;
        if (shown.Count >= lines.Length && shown.Count > 0) shown.RemoveAt(0);
        shown.Add((caption, Time.unscaledTime));
        Log.Info($"Caption \"{name}\"");
        Show();
    }

    protected override void Update()
    {
        int before = shown.Count;
        shown.RemoveAll(s => Time.unscaledTime - s.shownAt >= ShowSeconds);
        if (shown.Count != before) Show();
    }

    private void Show()
    {
        for (int i = 0; i < lines.Length; i++)
        {
            if (!lines[i].IsAlive()) continue;
            bool on = i < shown.Count;
            lines[i].text = on ? shown[i].text : "";
            lines[i].gameObject.SetActive(on);
        }
    }
}
