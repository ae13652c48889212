using System.Collections;
using Engine;
using Engine.Storage;

namespace KelmCore;

public static partial class Utils
{
    /// <summary>1 once the player answered the rate-us window: the offers are hidden for good.</summary>
    public const string HIDE_RATE_US_FOREVER_PREFERENCE_KEY = "kelmcore_hide_rate_us_forever";

    public const string RATE_APP_GATE_CONTEXT = "RateApp";

    // Keys of the localization tables: the message shows their words in the player's language.
    public const string REVIEW_THANKS_TITLE = "review_thanks_title";
    public const string REVIEW_THANKS_TEXT = "review_thanks_text";
    public const string REVIEW_THANKS_BUTTON = "ok";

    /// <summary>
    /// Asks the player to rate the app, behind the math gate unless <paramref name="withParentalGate"/> is false. While
    /// the build is in store review the store's review starts at once and <paramref name="onFinish"/> hears true;
    /// otherwise the rate-us window opens and reports the player's choice. A failed gate reports false.
    /// </summary>
    public static void RateApp(bool withParentalGate = true, Action<bool>? onFinish = null)
    {
        var inReview = KelmGameModeManager.IsGameInReview;
        void GoOn()
        {
            if (inReview)
            {
                StartRateAppDirect();
                onFinish?.Invoke(true);
            }
            else
            {
                OpenRateUsWindow(onFinish);
            }
        }

        if (!withParentalGate)
        {
            GoOn();
            return;
        }

        var windows = WindowManager.Instance;
        if (windows is null)
        {
            SystemLogError("RateApp: WindowManager.Instance is null!");
            onFinish?.Invoke(false);
            return;
        }

        windows.OpenPerentalControlWithAction(GoOn, () => onFinish?.Invoke(false), useDate: false, RATE_APP_GATE_CONTEXT);
    }

    // Each review request gets a client of its own, as the store's review asks.
    private static readonly RunLocal<Func<IInAppReview>> s_reviewClients = new(static () => static () => new DesktopInAppReview());

    /// <summary>Puts the maker of the store's review clients in place for the running engine (tests use a fake).</summary>
    public static void UseInAppReview(Func<IInAppReview> create)
    {
        if (create is null)
        {
            SystemLogError("UseInAppReview: create is null");
            return;
        }

        s_reviewClients.Set(create);
    }

    /// <summary>
    /// The store's review of this game: on a build for another store its store page opens; otherwise the store's review
    /// card is asked for and launched, and when the store answers either step with an error code the store page opens in
    /// its place, so the player can still rate.
    /// </summary>
    public static IEnumerator RateAppDirect()
    {
        var game = LibraryDataManager.Instance?.GetCurrentGame();
        if (game is null)
        {
            SystemLogError("game is null!");
            yield break;
        }

        GetAndroidStoreUrl(game, out var url, out var urlFallback, out var package);
        var store = SettingsManager.Instance?.MainSettings.androidStore ?? GameSettings.AndroidStoreType.GooglePlay;
        if (store != GameSettings.AndroidStoreType.GooglePlay)
        {
            OpenSpecialUrlAndroid(url, package, urlFallback);
            yield break;
        }

        var reviewManager = s_reviewClients.Value();
        var request = reviewManager.RequestReviewFlow();
        while (!request.IsDone)
        {
            yield return null;
        }

        if (request.Error != ReviewErrorCode.NoError || request.ReviewInfo is not { } playReviewInfo)
        {
            SystemLogError($"RateAppDirect: request error[{request.Error}]");
            OpenSpecialUrlAndroid(url, package, urlFallback);
            yield break;
        }

        var launch = reviewManager.LaunchReviewFlow(playReviewInfo);
        while (!launch.IsDone)
        {
            yield return null;
        }

        // The store alone decides whether a card was shown; only a failure is learned.
        if (launch.Error != ReviewErrorCode.NoError)
        {
            SystemLogError($"RateAppDirect: launch error[{launch.Error}]");
            OpenSpecialUrlAndroid(url, package, urlFallback);
        }
    }

    public static bool ShouldRateUsButtonBeVisible() => Preferences.GetInt(HIDE_RATE_US_FOREVER_PREFERENCE_KEY, 0) != 1;

    /// <summary>The message that thanks the player for an answer; also what stands for the store's review card on this platform.</summary>
    public static Message? ShowReviewThanks()
    {
        var windows = WindowManager.Instance;
        if (windows is null)
        {
            SystemLogError("ShowReviewThanks: WindowManager.Instance is null!");
            return null;
        }

        return windows.ShowMessage(REVIEW_THANKS_TITLE, REVIEW_THANKS_TEXT, REVIEW_THANKS_BUTTON, null, showCloseButton: true, null, showLogo: false);
    }

    // The review lives on the games library, which stays for the whole run, so it outlasts the screen that asked.
    private static void StartRateAppDirect()
    {
        var library = LibraryDataManager.Instance;
        if (library is null)
        {
            SystemLogError("LibraryDataManager.Instance is null!");
            return;
        }

        library.StartRoutine(RateAppDirect());
    }

    private static void OpenRateUsWindow(Action<bool>? onFinish)
    {
        var window = RateUs.OpenWindow();
        if (window is RateUs rateUs)
        {
            if (onFinish is not null)
            {
                rateUs.OnButtonClick += onFinish;
            }

            return;
        }

        Log.Error("window is not of type RateUs!");
        window?.CloseWindow();

        // The caller would otherwise wait for an answer that never comes.
        onFinish?.Invoke(false);
    }
}
