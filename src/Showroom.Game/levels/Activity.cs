using System.Collections;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// One level's activity: hidden when created, it runs <see cref="OnInit"/> a delay after each
/// time it is shown, and on a completion request runs its completion after its own delay.
/// </summary>
public sealed class Activity : Component
{
    public float OnInitDelayTimer;
    public float OnCompleteDelayTimer;
    public EventList OnInit = new() { name = "OnInit" };
    public EventList OnComplete = new() { name = "OnComplete" };
    public EventList OnFailed = new() { name = "OnFailed" };

    protected override void Awake() => gameObject.SetActive(false);

    protected override void OnEnable() => OnActivityInit();

    public void OnActivityInit() => StartCoroutine(OnActivityInitIEnumerator(OnInitDelayTimer));

    public IEnumerator OnActivityInitIEnumerator(float timer)
    {
        yield return new WaitForSeconds(timer);
        OnInit.Invoke();
    }

    /// <summary>Every request starts its own sequence: two requests complete twice.</summary>
    public void OnActivityComplete() => StartCoroutine(OnComlpleteIEnumerator(OnCompleteDelayTimer));

    public IEnumerator OnComlpleteIEnumerator(float timer)
    {
        yield return new WaitForSeconds(timer);
        ActivityComplete();
    }

    public void ActivityComplete()
    {
        var panel = LevelsGameplay.instance.IsAlive() ? LevelsGameplay.instance!.LevelCompPannel : null;
        if (panel.IsAlive())
        {
            panel!.SetActive(true);
            var tween = panel.transform.childCount > 0 ? panel.transform.GetChild(0).GetComponent<Tween>() : null;
            if (tween.IsAlive()) tween!.PlayForward();
        }
        OnComplete.Invoke();
        Interstitials.Request();
    }

    public void ActivityFailed() => OnFailed.Invoke();
}
