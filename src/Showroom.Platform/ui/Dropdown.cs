using System.Numerics;

namespace Showroom.Platform;

/// <summary>
/// A closed box showing the chosen option; a click (or its shortcut) opens the list of
/// <see cref="options"/> over everything else. A click on an option chooses it, a click anywhere
/// else closes the list and goes no further; Up, Down, Enter and Escape work while it is open.
/// </summary>
public sealed class Dropdown : Selectable
{
    public List<string> options = new();
    public float fontSize = 20f;
    public Color textColor = Color.White;
    public Color listColor = new(24, 30, 36, 245);
    public Color highlightColor = new(0, 128, 128);
    public EventList<int> onValueChanged = new() { name = "onValueChanged" };

    private int chosen;

    /// <summary>Where options in the player's language come from; read again each time the language changes.</summary>
    public Func<IEnumerable<string>>? optionsSource { get; private set; }

    /// <summary>Shows the options <paramref name="from"/> gives now and again after every <see cref="UiSystem.RefreshTexts"/>, keeping the choice.</summary>
    public Dropdown Bind(Func<IEnumerable<string>> from)
    {
        optionsSource = from;
        Refresh();
        Engine.CurrentOrNull?.GetSystem<UiSystem>().Track(this);
        return this;
    }

    internal void Refresh()
    {
        if (optionsSource == null) return;
        int kept = chosen;
        options.Clear();
        options.AddRange(optionsSource());
        SetValueWithoutNotify(kept);
    }

    public bool isExpanded { get; internal set; }
    /// <summary>The option under the pointer or chosen by the arrow keys while open; -1 for none.</summary>
    public int highlightedIndex { get; internal set; } = -1;

    public int value
    {
        get => chosen;
        set
        {
            int v = options.Count == 0 ? 0 : Math.Clamp(value, 0, options.Count - 1);
            if (v == chosen) return;
            chosen = v;
            onValueChanged.Invoke(v);
        }
    }

    public string captionText => chosen >= 0 && chosen < options.Count ? options[chosen] : "";

    public void SetValueWithoutNotify(int v) => chosen = options.Count == 0 ? 0 : Math.Clamp(v, 0, options.Count - 1);
    public void ClearOptions() { options.Clear(); chosen = 0; }
    public void AddOptions(IEnumerable<string> items) => options.AddRange(items);

    public void Show() => Engine.Current.GetSystem<UiSystem>().Open(this);
    public void Hide() => Engine.CurrentOrNull?.FindSystem<UiSystem>()?.Open(null);

    /// <summary>Rectangle of option <paramref name="index"/> of the open list: rows as tall as the box, below it, or above when the window ends first.</summary>
    public UiRect ItemRect(UiRect box, int index, int screenHeight)
    {
        float rowHeight = box.height;
        bool below = box.yMax + rowHeight * options.Count <= screenHeight || box.y < rowHeight * options.Count;
        float top = below ? box.yMax : box.y - rowHeight * options.Count;
        return new UiRect(box.x, top + rowHeight * index, box.width, rowHeight);
    }

    /// <summary>The whole open list.</summary>
    public UiRect ListRect(UiRect box, int screenHeight)
    {
        var first = ItemRect(box, 0, screenHeight);
        return first with { height = box.height * options.Count };
    }

    /// <summary>The option at a point of the open list, or -1.</summary>
    public int ItemAt(UiRect box, Vector2 point, int screenHeight)
    {
        var list = ListRect(box, screenHeight);
        if (!list.Contains(point) || box.height <= 0) return -1;
        return Math.Clamp((int)((point.Y - list.y) / box.height), 0, options.Count - 1);
    }

    internal override void Click() { if (isExpanded) Hide(); else Show(); }

    protected internal override void OnDisable()
    {
        if (isExpanded) Hide();
        base.OnDisable();
    }
}
