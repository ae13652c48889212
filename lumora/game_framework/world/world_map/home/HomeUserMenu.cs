using Engine;
using Engine.Ui;
using KelmCore;
using Trov;
using Trov.GamePopups;

namespace Game.Home;

/// <summary>
/// The player's menu on home: when the game was last saved to the cloud, saving and loading it, and logging out. Its label follows the
/// cloud's last save date while the menu exists.
/// </summary>
public sealed class HomeUserMenu : Component
{
    public const string LAST_SAVED_KEY = "home_last_saved";
    public const string LAST_SAVED_UNKNOWN = "...";
    public const string HOME_SCENE_NAME = "Home";

    private static readonly (string Key, string One, string Many)[] s_units =
    [
        ("minute", "{0} minute ago", "{0} minutes ago"),
        ("hour", "{0} hour ago", "{0} hours ago"),
        ("day", "{0} day ago", "{0} days ago"),
        ("week", "{0} week ago", "{0} weeks ago"),
        ("month", "{0} month ago", "{0} months ago"),
    ];

    /// <summary>Scene data: the label of the last save.</summary>
    public UiText? LastSaveDateText { get; set; }

    /// <summary>
    /// How long ago, for a duration in ms: under a minute (or negative) "just now", then whole minutes up to 59, hours
    /// up to 23, days up to 6, weeks up to 29 days, months up to 365 days, then "over a year ago"; the unit is singular for 1.
    /// </summary>
    public static string GetSaveTimeLabel(long milliseconds)
    {
        if (milliseconds < 60_000)
        {
            return Text("save_just_now", "just now");
        }

        var minutes = milliseconds / 60_000;
        var hours = minutes / 60;
        var days = hours / 24;
        var (unit, count) = minutes <= 59 ? (0, minutes)
            : hours <= 23 ? (1, hours)
            : days <= 6 ? (2, days)
            : days <= 29 ? (3, days / 7)
            : days <= 365 ? (4, days / 30)
            : (-1, 0L);
        if (unit < 0)
        {
            return Text("save_over_a_year_ago", "over a year ago");
        }

        var (key, one, many) = s_units[unit];
        return count == 1
            ? string.Format(Text($"save_{key}_ago", one), count)
            : string.Format(Text($"save_{key}s_ago", many), count);
    }

    public void Show() => SceneObject.SetActive(true);

    public void OnBackgroundClick() => SceneObject.SetActive(false);

    /// <summary>Asks first; a confirmed log-out reloads home whatever the cloud answers.</summary>
    public void OnLogoutButtonClick()
    {
        if (GamePopupsManager.Instance is not { } popups)
        {
            return;
        }

        popups.PresentPopup(GamePopupType.UserLogout, () =>
        {
            WindowManager.Instance?.ShowClickBlocker(0f);
            KelmCloudManager.Instance?.Logout(_ => KelmCloudManager.Instance?.GetClientState(_ =>
            {
                WindowManager.Instance?.HideClickBlocker();
                GameEngine.Current.Scenes.Load(HOME_SCENE_NAME);
            }));
        });
    }

    /// <summary>Shows the cloud's last save date, asking the cloud when it is not known.</summary>
    public void Refresh()
    {
        if (CPManager.Instance.LastSaveDateAsDateTimeOffset is { } date)
        {
            ShowDate(date);
            return;
        }

        CPManager.Instance.GetCurrentProfileMetadataFromCloud(response =>
        {
            if (response.IsResultOk() && response.profileData.lastSaveDate > 0)
            {
                ShowDate(DateTimeOffset.FromUnixTimeMilliseconds(response.profileData.lastSaveDate));
            }
        });
    }

    protected override void OnCreate()
    {
        CPManager.OnLastSaveDateChangedAction += Refresh;
        EngineLifecycleListener.OnGameResumeAction += Refresh;
        ShowDate(null);
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy()
    {
        CPManager.OnLastSaveDateChangedAction -= Refresh;
        EngineLifecycleListener.OnGameResumeAction -= Refresh;
    }

    /// <summary>The tables' text of <paramref name="key"/>, or <paramref name="english"/> without them.</summary>
    internal static string Text(string key, string english)
    {
        var sentence = LocalizationManager.instance?.GetLocalizedSentence(key).sentence;
        return string.IsNullOrEmpty(sentence) || sentence == key ? english : sentence;
    }

    private void ShowDate(DateTimeOffset? date)
    {
        if (!LastSaveDateText.IsAlive())
        {
            return;
        }

        var label = Text(LAST_SAVED_KEY, "LAST SAVED: {0}");
        var when = date is { } d ? GetSaveTimeLabel(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() - d.ToUnixTimeMilliseconds()) : LAST_SAVED_UNKNOWN;
        LastSaveDateText.Text = string.Format(label, when);
    }
}
