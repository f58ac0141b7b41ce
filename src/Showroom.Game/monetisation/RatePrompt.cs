using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The rating dialog's texts and the console lines of its outcomes, shared by the facade and the pop-up view.</summary>
public static class RatePrompt
{
    public static string Title => FrontEndTexts.RateTitle;
    public static string Message => FrontEndTexts.RateMessage;

    public static void Show(string storeLink) => Dialogs.Native.ShowRateDialog(Title, Message, storeLink);

    public static void LogOutcome(RateOutcome state)
    {
        switch (state)
        {
            case RateOutcome.Rated: Log.Info("Rate Button pressed"); break;
            case RateOutcome.Remind: Log.Info("Remind Button pressed"); break;
            case RateOutcome.Declined: Log.Info("Declined Button pressed"); break;
        }
    }
}
