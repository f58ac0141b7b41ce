using System.Globalization;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The Books: charts of how the showroom is doing, worked out from the sales journal each time
/// the screen opens. The game stands still while it is open and goes on at the speed it had when
/// it is closed. Free mode charts the whole journal; level mode the current level or all levels.
/// </summary>
public sealed class BooksScreen : Component
{
    public GameObject panel = null!;
    public ChartView[] charts = Array.Empty<ChartView>();
    public Text summary = null!;
    /// <summary>Level mode's choice between the current level and all levels; absent in free mode.</summary>
    public Button? thisLevel, allLevels;
    public bool allLevelsShown;

    private float resumeScale = 1f;

    public bool IsOpen => panel.activeSelf;

    public void Open()
    {
        if (IsOpen) return;
        resumeScale = Time.timeScale;
        Time.timeScale = 0f;
        AudioListener.Hold(this);
        panel.SetActive(true);
        Refresh();
    }

    public void Close()
    {
        if (!IsOpen) return;
        panel.SetActive(false);
        Time.timeScale = resumeScale;
        AudioListener.Release(this);
    }

    /// <summary>Leaving the scene with the Books open lets the sound go on in the next one.</summary>
    protected override void OnDisable() => AudioListener.Release(this);

    public void ShowAllLevels(bool all)
    {
        allLevelsShown = all;
        Refresh();
    }

    private void Refresh()
    {
        var manager = ActiveManager.Get();
        bool levelMode = GameMode.Current.PlaysLevels;
        int level = Prefs.GetInt(PrefKeys.Activity) + 1;
        var data = manager.IsAlive() ? manager.journal.Books.For(levelMode, level, allLevelsShown) : new BooksData();
        var models = BooksCharts.For(data);
        for (int i = 0; i < charts.Length && i < models.Length; i++) charts[i].Show(models[i]);

        string scope = !levelMode ? BooksTexts.ScopeWhole : allLevelsShown ? BooksTexts.AllLevels : BooksTexts.ScopeLevel(level);
        var c = CultureInfo.InvariantCulture;
        summary.text = data.IsEmpty
            ? BooksTexts.SummaryEmpty(scope)
            : BooksTexts.Summary(scope, data.Sales, data.Refusals, "$" + data.Takings.ToString("N0", c), "$" + data.Profit.ToString("N0", c));
        MarkTab(thisLevel, selected: !allLevelsShown);
        MarkTab(allLevels, selected: allLevelsShown);
    }

    /// <summary>The shown scope's tab is lit and takes no press; the other one is the plain control to switch with.</summary>
    private static void MarkTab(Button? tab, bool selected)
    {
        if (!tab.IsAlive()) return;
        tab!.interactable = !selected;
        tab.isSelected = selected;
        tab.disabledColor = selected ? BooksLook.TabSelected : null;
        if (tab.TargetImage is var image && image.IsAlive()) image.color = selected ? BooksLook.TabSelected : BooksLook.TabOther;
    }
}
