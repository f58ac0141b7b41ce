using System.Collections;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The loading-screen routine the menus share: show the panel, wait, load in the background with
/// activation held, show the progress, and release the new scene 0.75 s after the load reaches
/// 0.9. Every wait counts game time, so at time scale 0 the routine stands on its panel.
/// </summary>
public static class LoadingScreen
{
    /// <summary>Where a held background load stops until it is released.</summary>
    public const float HeldProgress = 0.9f;
    public const float HoldAtFull = 0.75f;

    /// <summary>A background load's progress as a share of the way to its hold, 0..1.</summary>
    public static float Progress(float loadProgress) => Math.Clamp(loadProgress / HeldProgress, 0f, 1f);

    /// <summary>The percentage a load's progress shows: the integer part, never rounded up.</summary>
    public static int Percent(float loadProgress) => (int)(Progress(loadProgress) * 100f);

    /// <summary>
    /// One member's run. <paramref name="slider"/> and <paramref name="label"/> are null when the
    /// member shows no progress; <paramref name="atHeld"/> runs each time the load is found held.
    /// A name the loader does not know leaves the screen as it is (the loader writes the error line).
    /// </summary>
    public static IEnumerator Run(string sceneName, float delay, GameObject? panel, Slider? slider = null, Text? label = null, Action? atHeld = null)
    {
        if (!Scenes.IsKnown(sceneName))
        {
            Scenes.LoadAsync(sceneName);
            yield break;
        }
        if (panel.IsAlive()) panel!.SetActive(true);
        yield return new WaitForSeconds(delay);
        var load = Scenes.LoadAsync(sceneName);
        load.allowSceneActivation = false;
        while (!load.isDone)
        {
            if (slider.IsAlive()) slider!.value = Progress(load.progress);
            if (label.IsAlive()) label!.text = Percent(load.progress) + "%";
            yield return null;
            if (load.Failed) break;
            if (load.progress < HeldProgress) continue;
            atHeld?.Invoke();
            if (label.IsAlive()) label!.text = "100%";
            if (slider.IsAlive()) slider!.value = slider.maxValue;
            yield return new WaitForSeconds(HoldAtFull);
            load.allowSceneActivation = true;
        }
        // Another load took over (or the load never started): give the player the screen back.
        if (panel.IsAlive()) panel!.SetActive(false);
    }
}
