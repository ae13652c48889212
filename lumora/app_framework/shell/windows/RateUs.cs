using System.Globalization;
using Engine.Storage;

namespace KelmCore;

/// <summary>
/// The rate-us window: five faces and a close button above the bottom cat. A happy face (3 to 5) goes on to the store's
/// review, a less happy one is thanked in a message; any face hides the rate-us offers for good. Closing without an
/// answer three times stops the in-game prompt.
/// </summary>
public sealed class RateUs : Window
{
    public const string WINDOW_NAME = "RateUs/RateUs_";
    public const string CLOSE_COUNT_PREFERENCE_KEY = "reteus_zank_close_rateus_menu_count";
    public const string STOP_IN_GAME_PROMPT_PREFERENCE_KEY = RateUsCooldown.STOP_IN_GAME_PROMPT_PREFERENCE_KEY;
    public const int CLOSES_TO_STOP_IN_GAME_PROMPT = 3;
    public const int MIN_FACE = 1;
    public const int MAX_FACE = 5;
    public const int MIN_STORE_FACE = 3;

    internal WindowWithCat? _windowWithCat;
    private bool _answered;

    /// <summary>Raised when the player answered: every rate-us offer on screen goes.</summary>
    public static event Action? HideRateUsForeverHandler;

    /// <summary>Raised when the window closes: true after an answer, false when it was sent away without one.</summary>
    public event Action<bool>? OnButtonClick;

    /// <summary>Opens the portrait layout on portrait screens, the landscape one otherwise.</summary>
    public static Window? OpenWindow()
    {
        var windows = WindowManager.Instance;
        if (windows is null)
        {
            Utils.SystemLogError("RateUs.OpenWindow: WindowManager.Instance is null!");
            return null;
        }

        var portrait = Utils.GetScreenType() is ScreenType.PortraitTablet or ScreenType.Tall or ScreenType.VeryTall;
        return windows.OpenWindow(WINDOW_NAME, portrait ? WindowManager.PORTRAIT : WindowManager.LANDSCAPE);
    }

    /// <summary>A face, 1 (sad) to 5 (delighted).</summary>
    public void OnEmojiClick(int number)
    {
        if (IsBusy())
        {
            return;
        }

        if (number is < MIN_FACE or > MAX_FACE)
        {
            Utils.SystemLogError($"OnEmojiClick: number[{number}] is not a face", this);
            return;
        }

        RateUsEventDataFactory.Create(RateUsEventType.EmojiClick, number.ToString(CultureInfo.InvariantCulture));
        if (number >= MIN_STORE_FACE)
        {
            var windows = WindowManager.Instance;
            if (windows is null)
            {
                Utils.SystemLogError("OnEmojiClick: WindowManager.Instance is null!", this);
            }
            else
            {
                windows.StartRoutine(Utils.RateAppDirect());
            }
        }
        else
        {
            Utils.ShowReviewThanks();
        }

        Preferences.SetInt(Utils.HIDE_RATE_US_FOREVER_PREFERENCE_KEY, 1);
        _answered = true;
        HideRateUsForeverHandler?.Invoke();
        CloseWindow();
    }

    public void OnCloseButtonClick()
    {
        if (IsBusy())
        {
            return;
        }

        RateUsEventDataFactory.Create(RateUsEventType.CloseClick);
        RateUsCooldown.EnterCooldown();
        Utils.IncrementPlayerPrefsInt(CLOSE_COUNT_PREFERENCE_KEY);
        if (Preferences.GetInt(CLOSE_COUNT_PREFERENCE_KEY, 0) >= CLOSES_TO_STOP_IN_GAME_PROMPT)
        {
            Preferences.SetInt(STOP_IN_GAME_PROMPT_PREFERENCE_KEY, 1);
        }

        CloseWindow();
    }

    public override void CloseWindow()
    {
        if (IsClosing)
        {
            return;
        }

        base.CloseWindow();
        if (_windowWithCat is null)
        {
            CloseWindowEnd();
        }
        else
        {
            _windowWithCat.PlayCloseAnimation(CloseWindowEnd);
        }

        OnButtonClick?.Invoke(_answered);
    }

    protected override void OnCreate() => _windowWithCat?.Init();

    protected override void OnStart() => _windowWithCat?.PlayOpenAnimation();

    private bool IsBusy() => IsClosing || _windowWithCat?.IsTweenInProgress == true;
}
