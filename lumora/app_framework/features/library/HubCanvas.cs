using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Input;
using Engine.Scenes;
using Engine.Tweening;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// The hub's view above the home scene: a header, a footer of tabs (home, the library of the maker's games), a play
/// button and the rate-us widget. It stays while home and the framework's own screens above it are shown, and turns
/// multi-touch off while it lives, so two fingers never press two tabs.
/// </summary>
public sealed class HubCanvas : AddressablesFeatureViewBase
{
    public const string LIBRARY_SCENE_NAME = "Library";
    public const string MY_GAMES_SCENE_NAME = "MyGames";
    public const string FEED_SCENE_NAME = "Feed";

    private static readonly RunLocal<StrongBox<HubCanvas?>> s_instance = new(static () => new StrongBox<HubCanvas?>());

    /// <summary>The footer with the tabs; shown when a tab is chosen from outside.</summary>
    internal SceneObject? _footer;

    internal HubButtons? _hubButtons;

    /// <summary>What squashes while a tab switches; a view without it switches at once.</summary>
    internal SceneObject? _switchTarget;

    // Quick enough that a child's next tap lands on the new tab.
    private const float SWITCH_HALF_SECONDS = 0.09f;
    private const float SWITCH_SQUASH = 0.85f;

    private Action? _switchTabAction;
    private int _switchTweenId;
    private bool _switchEventPending;
    private float _switchRestScaleY = 1f;
    private bool _multiTouchEnabledOnAwake;
    private bool _subscribed;
    private bool _libraryTabChosen;

    public static HubCanvas? Instance => s_instance.ValueIfMade?.Value is { } instance && instance.IsAlive() ? instance : null;

    /// <summary>Scenes whose loading the hub does not react to.</summary>
    public HashSet<string> SceneNamesToIgnore { get; } = new(StringComparer.Ordinal);

    public HubButtons? HubButtons => _hubButtons;

    /// <summary>Whether the library tab is on: its toggle's state, or for a view without tabs the last tab chosen.</summary>
    public bool IsLibraryTabOn => _hubButtons?.LibraryToggle is { } library ? library.Checked : _libraryTabChosen;

    /// <summary>Whether the view was laid out for a right-to-left language (its tabs stand mirrored).</summary>
    public bool IsBuiltRightToLeft { get; private set; }

    public static bool IsRightToLeftLanguage => LocalizationManager.instance?.currentLanguage?.isRTL == true;

    /// <summary>Shows the footer and switches the library tab on (whoever calls it asked a grown-up already).</summary>
    public void GoLibrary()
    {
        _footer?.SetActive(true);
        _libraryTabChosen = true;
        _hubButtons?.LibraryToggle?.GetComponent<LibraryButton>()?.SwitchOnAsked();
    }

    /// <summary>Shows the footer and switches the home tab back on.</summary>
    public void GoHome()
    {
        _footer?.SetActive(true);
        _libraryTabChosen = false;
        if (_hubButtons?.HomeToggle is { } home)
        {
            home.Checked = true;
        }
    }

    /// <summary>Whether a tab switch is being shown and its action has not run yet.</summary>
    public bool IsSwitchingTab => _switchTabAction is not null;

    /// <summary>
    /// Runs <paramref name="onSwitchTab"/> at the middle of the footer's squash. A second switch before then takes the
    /// first one's place, so one press's action runs, once; one after it (a tab the action switched on) squashes again.
    /// </summary>
    public void SwitchTab(Action onSwitchTab)
    {
        _switchTabAction = onSwitchTab;
        // A switch whose tween went with its target has no event left to wait for.
        if (_switchEventPending && Tweens.IsRunning(_switchTweenId))
        {
            return;
        }

        if (!_switchTarget.IsAlive())
        {
            InvokeSwitchTabAction();
            return;
        }

        var target = _switchTarget.Transform;
        if (!Tweens.IsRunning(_switchTweenId))
        {
            _switchRestScaleY = target.LocalScale.Y;
        }

        Tweens.Cancel(_switchTweenId);
        _switchEventPending = true;
        _switchTweenId = Tweens.Chain(_switchTarget)
            .Then(Tweens.ScaleY(target, _switchRestScaleY * SWITCH_SQUASH, SWITCH_HALF_SECONDS))
            .Do(OnSwitchEvent)
            .Then(Tweens.ScaleY(target, _switchRestScaleY, SWITCH_HALF_SECONDS))
            .Id;
    }

    public void InvokeSwitchTabAction()
    {
        var action = _switchTabAction;
        _switchTabAction = null;
        action?.Invoke();
    }

    private void OnSwitchEvent()
    {
        _switchEventPending = false;
        InvokeSwitchTabAction();
    }

    /// <summary>Where screens over the hub stand on the footer: the middle of its top edge, or of its right edge in a landscape view.</summary>
    public Vector3 GetFooterTopPosition() => EdgeMiddle(_hubButtons?.FooterRectTransform);

    /// <summary>As <see cref="GetFooterTopPosition"/>, for the header.</summary>
    public Vector3 GetHeaderTopPosition() => EdgeMiddle(_hubButtons?.HeaderRectTransform);

    protected override void OnCreate()
    {
        base.OnCreate();
        s_instance.Value.Value = this;
        IsBuiltRightToLeft = IsRightToLeftLanguage;
        SceneObject.KeepAlive();
        _multiTouchEnabledOnAwake = Input.MultiTouchEnabled;
        Input.MultiTouchEnabled = false;
        GameEngine.Current.Scenes.SceneLoaded += OnSceneLoaded;
        GameEngine.Current.Scenes.SceneUnloaded += OnSceneUnloaded;
        _subscribed = true;
    }

    protected override void OnStart()
    {
        if (GameEngine.Current.Scenes.ActiveScene.Name != HomeSceneName)
        {
            _hubButtons?.ShowHubSnapshotMode();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Tweens.Cancel(_switchTweenId);
        _switchEventPending = false;
        _switchTabAction = null;
        if (s_instance.Value.Value == this)
        {
            s_instance.Value.Value = null;
        }

        if (_subscribed && GameEngine.HasCurrent)
        {
            GameEngine.Current.Scenes.SceneLoaded -= OnSceneLoaded;
            GameEngine.Current.Scenes.SceneUnloaded -= OnSceneUnloaded;
            Input.MultiTouchEnabled = _multiTouchEnabledOnAwake;
        }
    }

    private static string HomeSceneName => HubManager.Instance?.GameHomeSceneName ?? HubManager.DEFAULT_HOME_SCENE_NAME;

    private Vector3 EdgeMiddle(UiRect? rect)
    {
        if (rect is null)
        {
            return Vector3.Zero;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return GetOrientationType() switch
        {
            OrientationType.Portrait => (corners[1] + corners[2]) * 0.5f,
            OrientationType.Landscape => (corners[2] + corners[3]) * 0.5f,
            _ => Vector3.Zero,
        };
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (SceneNamesToIgnore.Contains(scene.Name))
        {
            return;
        }

        if (scene.Name == HomeSceneName)
        {
            if (_hubButtons?.CurrentViewMode != HubButtons.ViewMode.Home)
            {
                _hubButtons?.ShowHubHomeMode();
            }
        }
        else if (scene.Name == HubManager.FOR_PARENTS_SCENE_NAME)
        {
            SetCanvasEnabled(false);
        }
        else if (scene.Name is not (LIBRARY_SCENE_NAME or MY_GAMES_SCENE_NAME or FEED_SCENE_NAME))
        {
            _hubButtons?.ShowHubSnapshotMode();
        }
    }

    private void OnSceneUnloaded(Scene scene)
    {
        if (scene.Name == HubManager.FOR_PARENTS_SCENE_NAME && !SceneNamesToIgnore.Contains(scene.Name))
        {
            SetCanvasEnabled(true);
        }
    }

    private void SetCanvasEnabled(bool enabled)
    {
        if (GetComponent<UiCanvas>() is { } canvas)
        {
            canvas.Enabled = enabled;
        }
    }
}
