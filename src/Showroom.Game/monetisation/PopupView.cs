/*
 * Watches the network and the native dialogs while enabled. Update checks the connection against a
 * static flag, so that the notice opens once and not again until the flag is reset. Separately,
 * Start schedules a single delayed check of two stored keys that may open the rating prompt. Both
 * dialogs go through Dialogs.Native, whose completion events reach the handlers subscribed between
 * OnEnable and OnDisable; those handlers only write to the log.
 */
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// Tells the player once per run that the network is gone, and holds a rating prompt gated by two
/// stored keys, with its console lines for the dialogs' outcomes.
/// </summary>
public sealed class PopupView : Component
{
    public static string NoInternetTitle => FrontEndTexts.NoInternetTitle;
    public static string NoInternetMessage => FrontEndTexts.NoInternetMessage;
    public const float GatedPromptDelay = 2f;

    /// <summary>
    /// Held inverted so that the default, false, already means the notice is still due; a
    /// ThreadStatic initializer would run on one thread only.
    /// </summary>
    [ThreadStatic] private static bool noticeShown;

    /// <summary>True until the connection notice has been shown in this run.</summary>
    public static bool internet
    {
        get => !noticeShown;
        set => noticeShown = !value;
    }

    protected override void OnEnable()
    {
        var dialogs = Dialogs.Native;
        dialogs.RateCompleted += OnRateUSPopupComplete;
        dialogs.DialogCompleted += OnDialogPopupComplete;
        dialogs.MessageCompleted += OnMessagePopupComplete;
    }

    protected override void OnDisable()
    {
        var dialogs = Dialogs.Native;
        dialogs.RateCompleted -= OnRateUSPopupComplete;
        dialogs.DialogCompleted -= OnDialogPopupComplete;
        dialogs.MessageCompleted -= OnMessagePopupComplete;
    }

    protected override void Start() => Invoke(ShowRNow, GatedPromptDelay);

    protected override void Update()
    {
        if (!Device.IsNetworkReachable && internet)
        {
            OnMessagePopUp();
            // Without this latch the notice would be requested again on every frame spent offline.
            internet = false;
        }
    }

    private void ShowRNow()
    {
        if (Prefs.GetInt(PrefKeys.POP) == 1 && Prefs.GetInt(PrefKeys.MGRU) == 0) OnRatePopUp();
    }

    public void OnRatePopUp()
    {
        var prefix = Prefs.GetInt(PrefKeys.AmazonAds) == 1 ? Ads.AmazonPrefix : Ads.GooglePlayPrefix;
        RatePrompt.Show(prefix + Device.ApplicationId);
        if (GoogleAnalytics.instance.IsAlive()) GoogleAnalytics.instance.LogScreen("RUR");
    }

    public void OnMessagePopUp() => Dialogs.Native.ShowMessageDialog(NoInternetTitle, NoInternetMessage);

    public void OnRateUSPopupComplete(RateOutcome state) => RatePrompt.LogOutcome(state);

    public void OnDialogPopupComplete(DialogOutcome state) =>
        Log.Info(state == DialogOutcome.Yes ? "Yes button pressed" : "No button pressed");

    public void OnMessagePopupComplete(MessageOutcome state) => Log.Info("Ok button Clicked");
}
