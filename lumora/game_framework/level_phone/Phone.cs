using System.Numerics;
using Engine;
using Engine.Storage;
using Engine.Tweening;
using Engine.Ui;
using KelmCore;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.FTUE;
using Trov.Level;
using Trov.LevelMaker;
using Trov.Multiplayer;

namespace Trov.LevelPhone;

/// <summary>
/// The in-level phone: it slides in from the screen's edge (its tab slides out beside it) on its home screen of app
/// icons; an app opens in app mode (the clock gives way to a back button). It closes on a tap outside it, on its tab,
/// when a contact is pulled out into the level and when the animation menu opens.
/// </summary>
public class Phone : GameUIElement
{
    public const float SLIDE_SECONDS = 0.1f;
    public const float TAB_SECONDS = 0.25f;
    public const string NOTIFICATION_KEY = "PhoneNotification";
    public const string TAB_SOUND = "Button_Click_3";

    [Saved]
    private UiRect? _body;
    [Saved]
    private ContactsPage? _contacts;
    [Saved]
    private Vector2 _shownPosition;
    [Saved]
    private Vector2 _hiddenPosition;

    public UiRect? _collapseTab;
    public float _tabShownX;
    public float _tabHiddenX;
    public PhoneApplications? _applications;
    public PhoneTime? _time;
    public PhoneBackButton? _backButton;
    public PhoneBody? _phoneBody;

    private int _slideTweenID;
    private int _tabTweenID;
    private bool _isAnimating;
    private bool _isAppMode;

    /// <summary>Raised when the phone starts to slide in (true) or out (false).</summary>
    public static event Action<bool>? OnPhoneBeginAnimateAction;

    /// <summary>Raised when the phone has finished coming in (true) or going out (false).</summary>
    public static event Action<bool>? OnPhoneEndAnimationAction;

    public static string GlobalPhoneNotificationKey => NOTIFICATION_KEY;

    public static string GetBulkDataOnValue => "1";

    public static string GetBulkDataOffValue => "0";

    public bool IsInitialized { get; private set; }

    /// <summary>The phone is in (or sliding in).</summary>
    public bool IsShown { get; private set; }

    public bool IsAnimating => _isAnimating;

    public bool IsAppMode => _isAppMode;

    /// <summary>The phone itself, slid between the two places.</summary>
    public UiRect? Body
    {
        get => _body;
        set => _body = value;
    }

    public PhoneBody? PhoneBody => _phoneBody;

    public ContactsPage? Contacts
    {
        get => _contacts;
        set => _contacts = value;
    }

    /// <summary>Where the body stands while the phone is in.</summary>
    public Vector2 ShownPosition
    {
        get => _shownPosition;
        set => _shownPosition = value;
    }

    /// <summary>Where the body waits, out of sight, while the phone is out.</summary>
    public Vector2 HiddenPosition
    {
        get => _hiddenPosition;
        set => _hiddenPosition = value;
    }

    /// <summary>The badge's state of this build: "1" on, "0" off; empty before the first start.</summary>
    public static string LoadNotificationStatus()
    {
        var value = Preferences.GetString(NOTIFICATION_KEY);
        var separator = value.IndexOf('_', StringComparison.Ordinal);
        return separator < 0 ? string.Empty : value[(separator + 1)..];
    }

    /// <summary>An icon marked as the badge's target was tapped: the badge goes until the next build.</summary>
    public static void OnNotificationTargetClick()
    {
        Preferences.SetString(NOTIFICATION_KEY, BundleCode() + "_" + GetBulkDataOffValue);
        PhoneButton.ShouldUpdateNotification = true;
    }

    public void TurnOnNotificationStatus() => Preferences.SetString(NOTIFICATION_KEY, BundleCode() + "_" + GetBulkDataOnValue);

    public void TurnOffNotificationStatus() => Preferences.SetString(NOTIFICATION_KEY, BundleCode() + "_" + GetBulkDataOffValue);

    public void DeleteNotificationExistingData() => Preferences.DeleteKey(NOTIFICATION_KEY);

    /// <summary>Each new build arms the badge once, when one of its icons has news.</summary>
    public void ResetNotificationOnAppOnUpdate()
    {
        var code = BundleCode();
        var value = Preferences.GetString(NOTIFICATION_KEY);
        var separator = value.IndexOf('_', StringComparison.Ordinal);
        if (separator >= 0 && value[..separator] == code)
        {
            return;
        }

        var hasNews = SceneObject.GetComponentsInChildren<Application>(includeInactive: true).Any(a => a._hasNotification && a._isNotificationTarget);
        Preferences.SetString(NOTIFICATION_KEY, code + "_" + (hasNews ? GetBulkDataOnValue : GetBulkDataOffValue));
    }

    /// <summary>
    /// In shared play, every character the phone can call that stands in this level without a level record gets one
    /// naming this level (in memory, as every record of a session), so a player elsewhere asks for it to be moved
    /// instead of calling in a second one.
    /// </summary>
    public static void Multiplayer_RecordCharactersHere()
    {
        if (!MPManager.IsMultiplayerGame)
        {
            return;
        }

        foreach (var character in LevelCharacter.ListIncludeInactive.ToList())
        {
            if (!character.IsDestroyed && character.IsDisplayInPhone && character.ID > 0 && !LevelAvatarData.TryGetData(character.ID, out _))
            {
                LevelAvatarData.SaveData(character, true, null);
            }
        }
    }

    /// <summary>Called by the level's init: the phone starts out of sight.</summary>
    public virtual void Init()
    {
        IsInitialized = true;
        IsShown = false;
        LevelManager.OnPostInitAction += Multiplayer_RecordCharactersHere;
        if (_body.IsAlive())
        {
            _body.AnchoredPosition = _hiddenPosition;
            _body.SceneObject.SetActive(false);
        }

        ResetNotificationOnAppOnUpdate();
        _applications?.Init();
    }

    /// <summary>The phone button: in when out, out when in.</summary>
    public void Toggle() => Animate(!IsShown, false);

    /// <summary>The phone starts to slide in or out; asking for the state it is in does nothing.</summary>
    public void BeginAnimate(bool animateIn) => Animate(animateIn, false);

    /// <summary>
    /// In: the phone slides in over 0.1 s, then its tab slides out over 0.25 s. Out: the tab slides back, then the phone
    /// goes. <paramref name="isImmediate"/> starts the second stage at once.
    /// </summary>
    public void Animate(bool value, bool isImmediate)
    {
        if (value == IsShown)
        {
            return;
        }

        IsShown = value;
        _isAnimating = true;
        if (value && _contacts is not null && _applications is null)
        {
            _contacts.SetContacts(ContactsPage.GetPlayerCharacterIds());
        }

        OnPhoneBeginAnimateAction?.Invoke(value);
        Tweens.Cancel(_slideTweenID);
        Tweens.Cancel(_tabTweenID);
        if (!_body.IsAlive())
        {
            _isAnimating = false;
            return;
        }

        var body = _body;
        body.SceneObject.SetActive(true);
        if (value)
        {
            body.AnchoredPosition = _hiddenPosition;
            _slideTweenID = Slide(body, _shownPosition).OnDone(isImmediate ? null : OpenTab).Id;
            if (isImmediate)
            {
                OpenTab();
            }

            return;
        }

        if (_collapseTab is null)
        {
            CloseBody();
            return;
        }

        _tabTweenID = Tweens.AnchoredX(_collapseTab, _tabHiddenX, TAB_SECONDS).WithEase(Ease.InBack).Unscaled().OnDone(isImmediate ? null : CloseBody).Id;
        if (isImmediate)
        {
            CloseBody();
        }
    }

    /// <summary>App mode (true): the home icons go, the clock gives way to the back button; false: the way back.</summary>
    public void AnimateMainUI(bool value)
    {
        _isAppMode = value;
        if (value)
        {
            _applications?.Animate(false);
            _time?.Animate(false, () => _backButton?.Animate(true, null));
            return;
        }

        _backButton?.Animate(false, () => _time?.Animate(true, () => _applications?.Animate(true)));
    }

    public void CollapseTabClick()
    {
        if (ContactsContent.IsContactsFirstTime || FTUESpotlight.IsOn || _isAnimating)
        {
            return;
        }

        SoundManager.Instance?.Play(TAB_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        Animate(!IsShown, false);
    }

    protected override void OnCreate()
    {
        LevelUIScrollCharacterItem.OnCharacterSpawnOnDragAction += OnCharacterSpawnOnDrag;
        PhoneButton.OnPhoneButtonClickAction += OnPhoneButtonClick;
        Application.OnApplicationClickAction += OnApplicationClick;
        ApplicationContentBase.OnApplicationContentCloseAction += OnApplicationContentClose;
        LevelContextualAnimationMenu.OnAnimationMenuOpenAction += OnAnimationMenuOpen;
        LevelMakerSplitLevelManager.OnSplitLevelModeChangeAction += OnSplitLevelModeChange;
    }

    protected override void OnDestroy()
    {
        LevelUIScrollCharacterItem.OnCharacterSpawnOnDragAction -= OnCharacterSpawnOnDrag;
        PhoneButton.OnPhoneButtonClickAction -= OnPhoneButtonClick;
        Application.OnApplicationClickAction -= OnApplicationClick;
        ApplicationContentBase.OnApplicationContentCloseAction -= OnApplicationContentClose;
        LevelContextualAnimationMenu.OnAnimationMenuOpenAction -= OnAnimationMenuOpen;
        LevelMakerSplitLevelManager.OnSplitLevelModeChangeAction -= OnSplitLevelModeChange;
        Tweens.Cancel(_slideTweenID);
        Tweens.Cancel(_tabTweenID);

        // A level left with the phone out: its listeners (the eyes' stencil range, the menu) must not think it still is.
        if (IsShown)
        {
            IsShown = false;
            OnPhoneBeginAnimateAction?.Invoke(false);
        }
    }

    // A press anywhere that no game UI took closes the open phone.
    protected override void OnUpdate()
    {
        if (IsShown && !_isAnimating && Engine.Input.Input.PointerDown && !ContactsContent.IsContactsFirstTime && !FTUESpotlight.IsOn
            && LastPointerDownFrameCount != Time.FrameCount && !IsPointerOverPhone())
        {
            Animate(false, false);
        }
    }

    private static string BundleCode() =>
        (SettingsManager.Instance?.MainSettings.bundleVersionCode ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static Tween Slide(UiRect body, Vector2 to) =>
        Tweens.Value(body, () => body.AnchoredPosition, p => body.AnchoredPosition = p, to, SLIDE_SECONDS).Unscaled();

    // The phone's own canvas parts take the press in the same frame through their pointer-down; the body's rectangle
    // counts as well, for presses that land between its controls.
    private bool IsPointerOverPhone() =>
        _body.IsAlive() && _body.ContainsScreenPoint(Engine.Input.Input.PointerPosition, null)
        || _collapseTab.IsAlive() && _collapseTab.ContainsScreenPoint(Engine.Input.Input.PointerPosition, null);

    private void OpenTab()
    {
        if (_collapseTab is null)
        {
            EndOpen();
            return;
        }

        _tabTweenID = Tweens.AnchoredX(_collapseTab, _tabShownX, TAB_SECONDS).WithEase(Ease.OutBack).Unscaled().OnDone(EndOpen).Id;
    }

    private void EndOpen()
    {
        _isAnimating = false;
        OnPhoneEndAnimationAction?.Invoke(true);
    }

    private void CloseBody()
    {
        if (!_body.IsAlive())
        {
            return;
        }

        var body = _body;
        _slideTweenID = Slide(body, _hiddenPosition).OnDone(() =>
        {
            OnPhoneEndAnimationAction?.Invoke(false);
            _isAnimating = false;
            KelmCore.Utils.ExecuteNextFrame(this, () =>
            {
                if (!IsShown && body.IsAlive())
                {
                    body.SceneObject.SetActive(false);
                }
            });
        }).Id;
    }

    private void OnPhoneButtonClick() => Animate(!IsShown, false);

    private void OnApplicationClick(Application application)
    {
        switch (application.ApplicationType)
        {
            case ApplicationType.Contacts or ApplicationType.Apps or ApplicationType.Vehicles:
                if (!_isAppMode)
                {
                    AnimateMainUI(true);
                }

                break;
            case ApplicationType.Camera:
                Animate(false, false);
                break;
            case ApplicationType.Skiv:
                Skiv.SkivMenuManager.PreviousSceneID = GameSceneManager.GetActiveSceneId();
                GameSceneManager.LoadScene(nameof(SceneType.SkivMenu), considerMultiplayer: true, mp_nextSceneId: null);
                break;
        }
    }

    private void OnApplicationContentClose(bool shouldBackToApps)
    {
        if (shouldBackToApps && _applications?.AppsIcon is { } apps)
        {
            apps.ForceClick();
            return;
        }

        AnimateMainUI(false);
    }

    private void OnCharacterSpawnOnDrag()
    {
        if (IsShown)
        {
            Animate(false, false);
        }
    }

    private void OnAnimationMenuOpen() => Animate(false, true);

    private void OnSplitLevelModeChange(bool isSplitLevelOn)
    {
        if (isSplitLevelOn)
        {
            Animate(false, false);
        }
    }
}
