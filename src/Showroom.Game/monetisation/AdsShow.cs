/*
 * Runs two separate routes to an ad. The repeating timer shows the notice and leaves AdsFunc to
 * hide it and ask the facade, while the CountDown coroutine counts 3, 2, 1 and ends in
 * SimpleAdCall.
 */
using System.Collections;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>Interstitials during play: a notice on screen, then an ad 3 seconds later, first at 90 s and then every 120 s.</summary>
public sealed class AdsShow : Component
{
    public const float FirstNotice = 90f;
    public const float NoticeInterval = 120f;
    public const float NoticeToAd = 3f;

    public Text AdTextToShow = null!;
    public Text CountText = null!;
    public Text Seconds = null!;

    private static Ads? Facade => Ads.Calling;

    /// <summary>
    /// Notices come at 90, 210 and 330 seconds after this and so on, with their ads at 93, 213 and
    /// 333.
    /// </summary>
    protected override void Start() => InvokeRepeating(showGamePlayAd, FirstNotice, NoticeInterval);

    private void showGamePlayAd()
    {
        AdTextToShow.gameObject.SetActive(true);
        Invoke(AdsFunc, NoticeToAd);
    }

    public void AdsFunc()
    {
        // Hidden before the ad is asked for, and also when no facade is alive.
        AdTextToShow.gameObject.SetActive(false);
        if (Facade.IsAlive()) Facade.ShowAds();
    }

    public void SimpleAdCall()
    {
        if (Facade.IsAlive()) Facade.ShowAds();
        AdTextToShow.gameObject.SetActive(false);
    }

    /// <summary>
    /// Tries the AdMob interstitial alone, without the fallback sources of ShowAds.
    /// </summary>
    public void AdmobAd()
    {
        if (Facade.IsAlive()) Facade.ShowAdMobInterstitial();
    }

    public void RewardedAd() { }

    /// <summary>A count-down notice no screen starts by itself; a scene may start it by name.</summary>
    public void StartCountDown() => StartCoroutine(CountDown());

    /// <summary>
    /// The ad is asked for about 3.6 seconds after the start: 0.5 of waiting, three digits of 1
    /// second each, then 0.1.
    /// </summary>
    private IEnumerator CountDown()
    {
        yield return new WaitForSeconds(0.5f);
        AdTextToShow.gameObject.SetActive(true);
        Seconds.gameObject.SetActive(true);
        CountText.text = "3";
        // A copy, because the bound line can be built again once CountText reads 2 or 1, and must
        // still say 3.
        var first = CountText.text;
        AdTextToShow.Bind(() => AdPromotions.CountDownText + first);
        CountText.gameObject.SetActive(true);
        yield return new WaitForSeconds(1f);
        foreach (var digit in new[] { "2", "1" })
        {
            CountText.gameObject.SetActive(false);
            CountText.text = digit;
            CountText.gameObject.SetActive(true);
            yield return new WaitForSeconds(1f);
        }
        CountText.gameObject.SetActive(false);
        AdTextToShow.gameObject.SetActive(false);
        Seconds.gameObject.SetActive(false);
        Invoke(SimpleAdCall, 0.1f);
    }
}
