/*
 * Keeps pop-ups as children of one service object, made from templates by path or handed in
 * directly. Windows go through OpenWindowFromTemplate into _openWindows and leave it when their
 * OnDestroy calls OnWindowDestroyed, or earlier when GetActiveWindow prunes dying ones. The two
 * parental gates stay outside that list: they are cached in fields, hidden until asked, and
 * rebuilt when EnsureScreenType sees another screen type. OnUpdate passes the back key to
 * OnBackKey, which tries the front-most pop-up, then the scene's handlers, then the back-scene
 * table.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Resources;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// The app-wide pop-up layer: windows made from templates and stacked in opening order, messages, the notification banner,
/// the click blocker, the two parental gates and the quit question, and what the back key (Escape) does.
/// </summary>
public sealed class WindowManager : AppService<WindowManager>
{
    public const string WINDOWS_PATH = "KelmCore/Windows/";
    public const string MESSAGE_WINDOW = "Message";

    /// <summary>The key of the tables a message's button shows when it only closes the message.</summary>
    public const string OK_KEY = "ok";
    public const string NO_LOGO_SUFFIX = "NoLogo";
    public const string PRIVACY_POLICY_WINDOW = "PrivacyPolicy";
    public const string TERMS_OF_USE_WINDOW = "TermsOfUse";
    public const string DATE_GATE_LANDSCAPE_PATH = WINDOWS_PATH + "ParentalGateDate_Landscape";
    public const string DATE_GATE_PORTRAIT_PATH = WINDOWS_PATH + "ParentalGateDate_Portrait";
    /// <summary>
    /// A prefix only: GetParentalGateMath appends LANDSCAPE or PORTRAIT to complete the path.
    /// </summary>
    public const string MATH_GATE_PATH = WINDOWS_PATH + "ParentalGateMath/ParentalGateMath_";
    public const string PORTRAIT = "Portrait";
    public const string LANDSCAPE = "Landscape";
    public const float BACK_SCENE_SLIDE_SECONDS = 0.5f;

    /// <summary>
    /// Maps a scene's name to where the back key leads from it; a scene without an entry ignores
    /// the key at that last step.
    /// </summary>
    public Name_Back_Scene nameBackScene = new();
    public KelmNotification? notification;
    public AndroidDialog? androidDialog;
    public ClickBlocker? clickBlocker;
    public string prentelControlPopUpSoundName = string.Empty;
    public string prentelControlHideSoundName = string.Empty;
    /// <summary>
    /// In opening order, so the last living entry is the front window. The gates and the banner are
    /// not in it.
    /// </summary>
    private readonly List<Window> _openWindows = new();
    private ParentalGateDate? _parentalGateDate;
    private ParentalGateMath? _parentalGateMath;
    /// <summary>
    /// The screen type the cached gates belong to; EnsureScreenType compares it with the current
    /// one to decide whether they must be rebuilt.
    /// </summary>
    private ScreenType _screenType;

    // What the run's scenes hooked into the back key: a new run starts with none of them.
    private static readonly RunLocal<BackKeyHooks> s_hooks = new(static () => new BackKeyHooks());

    /// <summary>Handlers of the back key when no window is open; the last one's true means the scene handled it.</summary>
    public static Func<bool>? OnBackButtonAction
    {
        get => s_hooks.ValueIfMade?.OnBackButton;
        set => s_hooks.Value.OnBackButton = value;
    }

    /// <summary>True while the screen loader shows its loading screen; the back key does nothing then.</summary>
    public static Func<bool>? IsLoadingScreen
    {
        get => s_hooks.ValueIfMade?.IsLoadingScreen;
        set => s_hooks.Value.IsLoadingScreen = value;
    }

    /// <summary>Moves to a scene with a slide to the left; without it the back scene loads directly.</summary>
    public static Action<string, float>? SlideToScene
    {
        get => s_hooks.ValueIfMade?.SlideToScene;
        set => s_hooks.Value.SlideToScene = value;
    }

    /// <summary>
    /// When false, OnBackKey returns before it looks at windows or gates, so those do not react to
    /// the key either.
    /// </summary>
    public bool IsBackButtonEnable { get; set; } = true;

    public IReadOnlyList<Window> OpenWindows => _openWindows;

    /// <summary>
    /// Joins folder, name and suffix: "Message" with "NoLogo" loads
    /// "KelmCore/Windows/MessageNoLogo". Only the name without its suffix is compared with
    /// MESSAGE_WINDOW, so messages may stack with or without a logo, while other windows open once
    /// at a time.
    /// </summary>
    public Window? OpenWindow(string windowName, string? suffix = null)
    {
        EnsureScreenType();
        return OpenWindowFromPath(WINDOWS_PATH + windowName + (suffix ?? string.Empty), windowName == MESSAGE_WINDOW);
    }

    public Window? OpenWindowFromPath(string path, bool allowMultipleOfTheSameType)
    {
        EnsureScreenType();
        var template = Resources.Load<IObjectTemplate>(path);
        if (template is null)
        {
            Log.Error("Window is null for path[" + path + "]", this);
            return null;
        }

        return OpenWindowFromTemplate(template, allowMultipleOfTheSameType);
    }

    /// <summary>
    /// Gives null both on failure and when a window of that name is already open; only the latter,
    /// and a failed instantiation, pass without a log entry here.
    /// </summary>
    public Window? OpenWindowFromTemplate(IObjectTemplate? template, bool allowMultipleOfTheSameType)
    {
        EnsureScreenType();
        if (template is null)
        {
            Log.Error("OpenWindowFromTemplate: template is missing", this);
            return null;
        }

        // Keeps what follows the last slash. Without a slash LastIndexOf gives -1, so the range
        // starts at 0 and the whole name stays.
        var name = template.Name[(template.Name.LastIndexOf('/') + 1)..];
        if (!allowMultipleOfTheSameType && HasOpenChild(name))
        {
            return null;
        }

        var obj = Objects.Instantiate(template, Transform);
        if (obj is null)
        {
            return null;
        }

        // HasOpenChild finds duplicates by this exact name, so it must replace whatever name the
        // new object was given.
        obj.Name = name;
        var window = obj.GetComponent<Window>();
        if (window is null)
        {
            Log.Error($"OpenWindowFromTemplate: template[{template.Name}] has no Window", this);
            // Removed at once, since a leftover child with this name would make HasOpenChild
            // refuse the next attempt.
            Objects.DestroyImmediate(obj);
            return null;
        }

        // Taking the date gate's index puts the window before the gate among the siblings. With
        // the gate at 0, the first window takes 0 and pushes the gate to 1; the second takes 1 and
        // pushes it to 2, so windows keep their opening order and the gate stays after them.
        if (_parentalGateDate.IsAlive())
        {
            obj.Transform.SetSiblingIndex(_parentalGateDate!.Transform.GetSiblingIndex());
        }

        // The open event fires before the window joins the list, so its handlers do not find the
        // window in OpenWindows yet.
        window.OnWindowOpen();
        _openWindows.Add(window);
        return window;
    }

    /// <summary>
    /// Setup runs after the window has opened, so handlers of the open event see a message that has
    /// not been set up. Returns null when no Message could be opened, and then neither callback is
    /// kept.
    /// </summary>
    public Message? ShowMessage(string title, string text, string buttonText, Action? onCtaClick = null, bool showCloseButton = false,
        Action? onCloseClick = null, bool showLogo = true)
    {
        if (OpenWindow(MESSAGE_WINDOW, showLogo ? string.Empty : NO_LOGO_SUFFIX) is not Message message)
        {
            Log.Error("messageWindow is null!", this);
            return null;
        }

        message.Setup(title, text, buttonText, onCtaClick, showCloseButton, onCloseClick);
        return message;
    }

    public Message? ShowSuccessMessage(string text, Action? onCtaClick = null) => ShowMessage("Success", text, OK_KEY, onCtaClick, false, null, false);

    public Message? ShowErrorMessage(string text, Action? onCtaClick = null) => ShowMessage("Error", text, OK_KEY, onCtaClick, false, null, false);

    /// <summary>
    /// The sound plays even when no banner is assigned; only the banner itself is skipped.
    /// </summary>
    public void OpenNotification(string massage)
    {
        PlaySound(prentelControlPopUpSoundName);
        notification?.Open(massage);
    }

    public void ShowClickBlocker(float visibleAfterDuration = 0f) => clickBlocker?.Show(visibleAfterDuration);

    public void HideClickBlocker() => clickBlocker?.Hide();

    /// <summary>Whether the click blocker is up, taking every touch (a cloud action or shared play holds the game).</summary>
    public bool IsClickBlockerUp => clickBlocker.IsAlive() && clickBlocker!.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// The window is opened by the gate's right-answer callback, not here, so its reference is not
    /// available to the caller. A wrong answer has no callback.
    /// </summary>
    public void OpenWindowWithPerentalControl(string windowName, bool useDate, string context) =>
        OpenPerentalControlWithAction(() => OpenWindow(windowName), null, useDate, context);

    public void OpenWindowWithPerentalControlFromPath(string path, bool useDate, string context) =>
        OpenPerentalControlWithAction(() => OpenWindowFromPath(path, false), null, useDate, context);

    /// <summary>
    /// If the gate cannot be made, Init is skipped and neither callback is handed over, so a caller
    /// must not count on getting an answer.
    /// </summary>
    public void OpenPerentalControlWithAction(Action? onRightAnswer, Action? onWrongAnswer, bool useDate, string context)
    {
        // Must come before a gate is fetched, so that one built for the previous screen type is
        // dropped instead of reused.
        EnsureScreenType();
        PlaySound(prentelControlPopUpSoundName);
        if (useDate)
        {
            GetParentalGateDate()?.Init(onRightAnswer, onWrongAnswer, context);
        }
        else
        {
            GetParentalGateMath()?.Init(onRightAnswer, onWrongAnswer, context);
        }
    }

    /// <summary>
    /// Returns the cached gate while it is alive and otherwise makes a new one. The path depends on
    /// _screenType, which therefore has to be current before this runs.
    /// </summary>
    public ParentalGateDate? GetParentalGateDate()
    {
        if (!_parentalGateDate.IsAlive())
        {
            var path = IsLandscapeType(_screenType) ? DATE_GATE_LANDSCAPE_PATH : DATE_GATE_PORTRAIT_PATH;
            _parentalGateDate = InstantiateGate<ParentalGateDate>(path);
            if (_parentalGateDate is not null)
            {
                // Starting as first sibling gives the gate the index that OpenWindowFromTemplate
                // then hands to each new window.
                _parentalGateDate.Transform.SetAsFirstSibling();
                // GetActiveWindow takes an active gate for the front-most thing, so one left
                // active here would catch the back key before anyone asked for it.
                _parentalGateDate.SceneObject.SetActive(false);
            }
        }

        return _parentalGateDate;
    }

    /// <summary>
    /// Made on the first request, unlike the date gate, which is prepared when the service starts.
    /// It reads the screen type afresh: a wide screen gives
    /// "KelmCore/Windows/ParentalGateMath/ParentalGateMath_Landscape".
    /// </summary>
    public ParentalGateMath? GetParentalGateMath()
    {
        if (!_parentalGateMath.IsAlive())
        {
            var path = MATH_GATE_PATH + (IsLandscapeType(Utils.GetScreenType()) ? LANDSCAPE : PORTRAIT);
            _parentalGateMath = InstantiateGate<ParentalGateMath>(path);
            if (_parentalGateMath is not null)
            {
                if (clickBlocker is not null)
                {
                    // The gate takes the blocker's index, so the blocker comes after it among the
                    // siblings.
                    _parentalGateMath.Transform.SetSiblingIndex(clickBlocker.Transform.GetSiblingIndex());
                }

                // Hidden until its Init, so a gate made but not yet asked is never the front-most thing.
                _parentalGateMath.SceneObject.SetActive(false);
            }
        }

        return _parentalGateMath;
    }

    /// <summary>The front-most thing: the banner, a gate, or the last open window.</summary>
    public Component? GetActiveWindow()
    {
        if (notification is not null && notification.SceneObject.ActiveSelf)
        {
            return notification;
        }

        if (_parentalGateDate.IsAlive() && _parentalGateDate!.SceneObject.ActiveSelf)
        {
            return _parentalGateDate;
        }

        if (_parentalGateMath.IsAlive() && _parentalGateMath!.SceneObject.ActiveSelf)
        {
            return _parentalGateMath;
        }

        // A window marked for destruction is dropped here before its OnDestroy has run, so the
        // next back key reaches the window beneath it. The later Remove in OnWindowDestroyed then
        // finds nothing and does no harm.
        _openWindows.RemoveAll(w => !w.IsAlive() || w.IsDestroyPending);
        return _openWindows.Count > 0 ? _openWindows[^1] : null;
    }

    /// <summary>
    /// Counts the list without pruning it, so a window awaiting destruction still counts until
    /// GetActiveWindow or OnWindowDestroyed removes it.
    /// </summary>
    public bool AreThereAnyVisibleWindows() => _openWindows.Count > 0;

    /// <summary>
    /// Destroys the objects directly, without CloseWindow: no close sound, no close event and no
    /// closing animation. Gates and the banner are left alone.
    /// </summary>
    public void CloseAllWindows()
    {
        // Works on a copy because a destroyed window removes itself from _openWindows, and
        // changing a list while enumerating it throws.
        foreach (var window in _openWindows.ToArray())
        {
            if (window.IsAlive())
            {
                Objects.Destroy(window.SceneObject);
            }
        }
    }

    public void OnWindowDestroyed(Window window) => _openWindows.Remove(window);

    public void PlaySound(string soundName) => WindowSounds.Play(soundName);

    public void PlayHideSound() => PlaySound(prentelControlHideSoundName);

    public Message? ShowAndroidDialog() => androidDialog?.ShowDialog();

    /// <summary>
    /// Merges into the existing table: an entry for a scene already present replaces the old one,
    /// and null changes nothing.
    /// </summary>
    public void AddNameBackScene(Dictionary<string, BackSceneLoadConfig>? table)
    {
        if (table is null)
        {
            return;
        }

        foreach (var (scene, config) in table)
        {
            nameBackScene[scene] = config;
        }
    }

    /// <summary>What the back key does now; the manager calls it on the frame Escape goes down.</summary>
    public void OnBackKey()
    {
        if (IsLoadingScreen?.Invoke() == true || !IsBackButtonEnable)
        {
            return;
        }

        var active = GetActiveWindow();
        if (active is not null)
        {
            switch (active)
            {
                // Message is itself a Window, so its case has to come first. The key is swallowed:
                // the message stays open and nothing behind it reacts.
                case Message:
                    break;
                case Window window:
                    // A window may animate between CloseWindow and CloseWindowEnd; a key pressed
                    // in that time is used up without closing it again.
                    if (!window.IsClosing)
                    {
                        window.CloseWindow();
                    }

                    break;
                case ParentalGateDate dateGate:
                    dateGate.OnTapClose();
                    break;
                case KelmNotification banner:
                    banner.Close();
                    break;
                case ParentalGateMath mathGate:
                    mathGate.Hide(-1);
                    break;
                default:
                    Log.Error("No case found for a window " + active.GetType().Name, this);
                    break;
            }

            // Whatever is in front uses up the key, even if it did nothing with it, so the scene
            // below never navigates under a pop-up.
            return;
        }

        if (OnBackButtonAction is { } handlers)
        {
            var handled = false;
            // Every handler runs, but each answer overwrites the one before: true followed by
            // false counts as not handled and goes on to the back scene.
            foreach (var handler in handlers.GetInvocationList().Cast<Func<bool>>())
            {
                handled = handler();
            }

            if (handled)
            {
                return;
            }
        }

        var sceneName = GameEngine.Current.Scenes.ActiveScene.Name;
        if (!nameBackScene.TryGetValue(sceneName, out var config))
        {
            return;
        }

        // Here backScene holds a marker instead of a scene name, so it is tested before anything
        // tries to load it.
        if (config.backScene == BackSceneLoadConfig.ANDROID_DIALOG)
        {
            ShowAndroidDialog();
        }
        else if (config.withAnimation && SlideToScene is { } slide)
        {
            slide(config.backScene, BACK_SCENE_SLIDE_SECONDS);
        }
        else
        {
            GameEngine.Current.Scenes.Load(config.backScene);
        }
    }

    /// <summary>
    /// The screen type is stored first because GetParentalGateDate chooses its template by it.
    /// </summary>
    protected override void OnServiceCreate()
    {
        _screenType = Utils.GetScreenType();
        FitCanvasScalerToScreen();
        GetParentalGateDate();
    }

    protected override void OnUpdate()
    {
        if (Input.BackPressed)
        {
            OnBackKey();
        }
    }

    /// <summary>
    /// Does nothing while the type is unchanged. Otherwise both gates are destroyed, including one
    /// being shown; the date gate is made again at once and hidden, the math gate on its next
    /// request.
    /// </summary>
    private void EnsureScreenType()
    {
        var current = Utils.GetScreenType();
        if (current == _screenType)
        {
            return;
        }

        // Has to be set before GetParentalGateDate below, which would otherwise pick the template
        // of the old orientation.
        _screenType = current;
        if (_parentalGateDate.IsAlive())
        {
            Objects.DestroyImmediate(_parentalGateDate!.SceneObject);
        }

        if (_parentalGateMath.IsAlive())
        {
            Objects.DestroyImmediate(_parentalGateMath!.SceneObject);
        }

        _parentalGateDate = null;
        _parentalGateMath = null;
        FitCanvasScalerToScreen();
        GetParentalGateDate();
    }

    /// <summary>Fits the canvas scaler to the screen's orientation now (after the screen turned).</summary>
    public void FitCanvasScalerToScreen()
    {
        var scaler = SceneObject.GetComponent<UiScaler>();
        if (scaler is null)
        {
            return;
        }

        var landscape = Utils.IsLandscape();
        scaler.ReferenceResolution = landscape ? new Vector2(2048f, 1024f) : new Vector2(1024f, 2048f);
        scaler.WidthHeightBlend = landscape ? 1f : 0f;
        // Switching the scaler off and on restarts it with the values just set.
        scaler.Enabled = false;
        scaler.Enabled = true;
    }

    /// <summary>
    /// Gives null when the template or its component is missing. The callers store that null, which
    /// is not alive, so the next request tries the load again.
    /// </summary>
    private T? InstantiateGate<T>(string path)
        where T : Component
    {
        var template = Resources.Load<IObjectTemplate>(path);
        if (template is null)
        {
            Log.Error("Window is null for path[" + path + "]", this);
            return null;
        }

        var obj = Objects.Instantiate(template, Transform);
        if (obj is not null)
        {
            obj.Name = path[(path.LastIndexOf('/') + 1)..];
        }

        var gate = obj?.GetComponent<T>();
        if (obj is not null && gate is null)
        {
            Log.Error($"InstantiateGate: template[{path}] has no {typeof(T).Name}", this);
            Objects.DestroyImmediate(obj);
        }

        return gate;
    }

    /// <summary>
    /// Looks at direct children by exact name, so "Message" and "MessageNoLogo" differ. A child
    /// awaiting destruction is skipped, which lets a window reopen right after closing; one still
    /// playing its closing animation counts as open.
    /// </summary>
    private bool HasOpenChild(string name)
    {
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.Name == name && !child.SceneObject.IsDestroyPending)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Any type not named here counts as portrait when a gate template is chosen.
    /// </summary>
    private static bool IsLandscapeType(ScreenType type) =>
        type is ScreenType.LandscapeTablet or ScreenType.Wide or ScreenType.VeryWide;

    private sealed class BackKeyHooks
    {
        public Func<bool>? OnBackButton { get; set; }

        public Func<bool>? IsLoadingScreen { get; set; }

        public Action<string, float>? SlideToScene { get; set; }
    }
}
