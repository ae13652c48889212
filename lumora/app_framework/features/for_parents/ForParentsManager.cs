using System.Text;
using Engine;
using Engine.Net;
using Engine.Routines;
using Engine.Scenes;
using Engine.Storage;
using Engine.Ui;
using Newtonsoft.Json;
using Trov;

namespace KelmCore.ForParents;

/// <summary>
/// The grown-ups' area: the maker's site for parents, shown in a web view in its own portrait scene "ForParents". The
/// page gets a one-time code that the cloud swaps for a token naming this device and game, and the app obeys the few
/// short messages the page sends back, but only while the page shown is on the site's own address.
/// </summary>
public sealed partial class ForParentsManager : Component
{
    public const string SCENE_NAME = "ForParents";
    public const string WEB_VIEW_OBJECT_NAME = "WebViewObject";
    public const string LAST_MODIFIED_PREFERENCE_KEY = "kelmcore_webview_last_modified";
    public const string CODE_OPERATION = "lumora/parents/code";
    public const string SITE_PATH = "parents";
    public const string OPEN_SOUND = "soundNotif";
    public const string CLOSE_SOUND = "Library_ButtonClick";
    public const string NO_INTERNET_KEY = "no_connection";
    public const string UNSUPPORTED_DEVICE_KEY = "for_parents_unsupported";
    public const string SERVER_ERROR_KEY = "for_parents_server_error";
    public const int CMS_VERSION = 6;
    public const string DEFAULT_PREVIOUS_SCENE = "Home";

    /// <summary>The landscape canvas's design size: the area is drawn for a portrait screen first.</summary>
    public static readonly System.Numerics.Vector2 LandscapeReference = new(1578f, 789f);

    private static readonly RunLocal<AreaState> s_state = new(static () => new AreaState());

    internal SceneObject? _loading;
    internal UiScaler? _canvasScaler;

    /// <summary>Where the page opens outside the game: the panel that says so, with its back button.</summary>
    internal SceneObject? _outsidePanel;

    private SceneObject? _webViewObject;
    private IWebView? _webView;
    private string _currentJWT = string.Empty;
    private bool _isLoaded;
    private bool _loadingInProgress;
    private bool _isCalledError;
    private string _lastModified = string.Empty;
    private Func<bool>? _onBack;

    /// <summary>What to do once the scene the area closes to has loaded.</summary>
    public enum NewSceneLoadedOpen
    {
        None = 0,
        Library = 1,
        URL = 2,
    }

    public static ForParentsManager? Instance => s_state.ValueIfMade?.Instance;

    /// <summary>The area is open or on its way.</summary>
    public static bool IsSceneOpen => s_state.ValueIfMade?.IsSceneOpen ?? false;

    /// <summary>Makes the device's web view; the desktop's opens pages in the browser. Tests put a fake in.</summary>
    public static Func<IWebView> WebViewFactory
    {
        get => s_state.Value.WebViewFactory;
        set => s_state.Value.WebViewFactory = value ?? (static () => new BrowserWebView());
    }

    public string LastModified => _lastModified;

    public bool IsLoaded => _isLoaded;

    public bool IsLoadingInProgress => _loadingInProgress;

    public IWebView? WebView => _webView;

    /// <summary>Opens the area at <paramref name="urlPathAddition"/> of the site (its start page when none).</summary>
    public static void OpenScene(string? urlPathAddition = null)
    {
        var state = s_state.Value;
        if (state.IsSceneOpen)
        {
            Utils.SystemLog("ForParents is already open!");
            return;
        }

        state.IsSceneOpen = true;
        void OnPortrait(bool success)
        {
            if (!success)
            {
                state.IsSceneOpen = false;
                Utils.SystemLogError("ForParents OpenScene: Screen Orientation Error!");
                return;
            }

            SoundManager.Instance?.Play(OPEN_SOUND, 1f, 1f, 0, false, forceKeepReference: true);
            state.ExternalUrl = string.Empty;
            state.PreviousSceneName = GameEngine.Current.Scenes.ActiveScene?.Name ?? string.Empty;
            state.UrlPathAddition = urlPathAddition ?? string.Empty;
            GameEngine.Current.Scenes.Load(SCENE_NAME);
        }

        if (ScreenOrientationManager.Instance is { } orientation)
        {
            orientation.EnterPortrait(OnPortrait, keepCover: false);
        }
        else
        {
            OnPortrait(true);
        }
    }

    /// <summary>Loads another page of the site in the open web view.</summary>
    public void ReturnToWebView(string path)
    {
        if (_loadingInProgress || _webView is null)
        {
            return;
        }

        ShowLoading();
        _loadingInProgress = true;
        LoadWithFreshCode(path);
    }

    public void ShowLoading() => _loading?.SetActive(true);

    public void HideLoading() => _loading?.SetActive(false);

    /// <summary>Back to the scene the area was opened from, in the game's own orientation.</summary>
    public void CloseScene()
    {
        void OnGameOrientation(bool success)
        {
            var state = s_state.Value;
            state.IsSceneOpen = false;
            if (!success)
            {
                Utils.SystemLogError("ForParents CloseScene: Screen Orientation Error!");
            }

            SoundManager.Instance?.Play(CLOSE_SOUND, 1f, 1f, 0, false, forceKeepReference: true);
            var previous = state.PreviousSceneName;
            if (string.IsNullOrEmpty(previous))
            {
                Utils.SystemLogError("_previousSceneName is null or empty!");
                previous = DEFAULT_PREVIOUS_SCENE;
            }

            KelmCloud.User.InitIfNeeded();
            GameEngine.Current.Scenes.Load(previous);
        }

        if (ScreenOrientationManager.Instance is { } orientation)
        {
            orientation.ReturnToGameOrientationIfNeeded(OnGameOrientation);
        }
        else
        {
            OnGameOrientation(true);
        }
    }

    /// <summary>The site's address in the cloud environment in force; empty without a cloud address.</summary>
    public static string GetBaseUrl()
    {
        var cloud = KelmCloudManager.Instance;
        if (cloud is null)
        {
            return string.Empty;
        }

        switch (cloud.Env)
        {
            case EnvType.LocalHost:
            case EnvType.Dev:
            case EnvType.Staging:
            case EnvType.Prod:
                // The site lives beside the cloud's operations, in every environment.
                var host = cloud.GetHost();
                return host.Length == 0 ? string.Empty : (host.EndsWith('/') ? host : host + "/") + SITE_PATH;
            default:
                Utils.SystemLogError($"No case found for Env[{cloud.Env}]");
                return string.Empty;
        }
    }

    /// <summary>
    /// The page address: the site, the path part of <paramref name="path"/>, the one-time code, then its query part;
    /// "/account/?tab=kids/?x=1" gives ".../account/?jwt=CODE&amp;tab=kids/?x=1".
    /// </summary>
    public static string CreateUrlToLoad(string? path, string code)
    {
        var pathPart = string.Empty;
        var queryPart = string.Empty;
        if (!string.IsNullOrEmpty(path) && path != "/")
        {
            var pieces = path.Split("/?");
            pathPart = pieces[0];
            queryPart = string.Join("/?", pieces.Skip(1));
        }

        return (GetBaseUrl() + pathPart + "/?jwt=" + code + "&" + queryPart).Replace(" ", "%20", StringComparison.Ordinal);
    }

    /// <summary>The token the page is opened with: who this device and game are, signed with the device's passphrase.</summary>
    public static string CreateJWTData(bool isWebView)
    {
        var settings = SettingsManager.Instance?.MainSettings;
        var fields = new Dictionary<string, object?>
        {
            ["bundle_id"] = AppInfo.Identifier,
            ["device_token"] = KelmCloud.User.GetDeviceToken(),
            ["kelmcore_version"] = KelmCloudManager.KELMCORE_VERSION,
            ["game_id"] = settings?.gameId ?? 0,
            ["build_number"] = settings?.bundleVersionCode ?? 0,
            ["cms_version"] = CMS_VERSION,
            ["installed_games"] = KelmCloud.User.InstalledGames.Order().ToArray(),
            ["platform"] = (int)Utils.GetPlatformTypeForCloud(),
            ["installer_name"] = string.Empty,
            ["is_web_view"] = isWebView,
        };
        if (KelmCloud.User.GetAccessToken() is { Length: > 0 } accessToken)
        {
            fields["access_token"] = accessToken;
        }

        return JWTService.GenerateToken(JsonConvert.SerializeObject(fields, Formatting.None), KelmCloud.User.GetJwtPassphrase());
    }

    /// <summary>The code of a web view's error text: what follows the tab on a phone, else the text before its address.</summary>
    public static string GetWebViewTextError(string? message)
    {
        if (string.IsNullOrWhiteSpace(message))
        {
            return "ERROR";
        }

        if (Utils.IsAndroid)
        {
            var pieces = message.Split('\t');
            if (pieces.Length >= 2 && pieces[1].Length > 5)
            {
                return pieces[1][5..];
            }
        }

        var at = message.IndexOf("http", StringComparison.Ordinal);
        if (at < 0)
        {
            if (Utils.CanShowUrlLog())
            {
                Utils.SystemLogError($"GetWebViewTextError: Failed! message: [{message}] Exception: [no address in the message]");
            }

            return "ERROR";
        }

        return message[..at];
    }

    protected override void OnCreate()
    {
        var state = s_state.Value;
        state.Instance = this;
        state.NewSceneLoadedOpen = NewSceneLoadedOpen.None;
        _onBack = OnBackButton;
        WindowManager.OnBackButtonAction += _onBack;
        EngineLifecycleListener.OnGameResumeAction += OnGameResume;
        BackgroundMusic.Instance?.SetMute(true);
        if (_canvasScaler is not null && Screen.Width > Screen.Height)
        {
            _canvasScaler.WidthHeightBlend = 1f;
            _canvasScaler.ReferenceResolution = LandscapeReference;
        }

        _outsidePanel?.SetActive(false);
        ShowLoading();
        StartRoutine(CheckSiteAndOpen());
    }

    protected override void OnDestroy()
    {
        if (EngineLifecycleListener.IsApplicationQuitting)
        {
            return;
        }

        var state = s_state.Value;
        if (state.IsSceneOpen)
        {
            Utils.SystemLogError("Please use the method CloseScene to close the ForParents scene!");
            ScreenOrientationManager.Instance?.ReturnToGameOrientationIfNeeded(success =>
            {
                if (!success)
                {
                    Utils.SystemLogError("ForParents OnDestroy: Screen Orientation Error!");
                }
            });
            state.IsSceneOpen = false;
        }

        if (state.Instance == this)
        {
            state.Instance = null;
        }

        BackgroundMusic.Instance?.SetMute(false);
        WindowManager.OnBackButtonAction -= _onBack;
        EngineLifecycleListener.OnGameResumeAction -= OnGameResume;
        DisposeWebView();
    }

    private IEnumerator<object?> CheckSiteAndOpen()
    {
        var site = GetBaseUrl();
        if (site.Length == 0)
        {
            // Without a cloud there is no site to reach: the same as no connection.
            ShowErrorAndClose(Localized(NO_INTERNET_KEY));
            yield break;
        }

        using var head = HttpRequest.Head(site + "/");
        head.ReleaseWhenAbandoned();
        yield return head;
        var response = head.Response;
        if (response.Code == HttpResultCode.ConnectionError)
        {
            ShowErrorAndClose(Localized(NO_INTERNET_KEY));
            yield break;
        }

        if (response.IsSuccess)
        {
            _lastModified = response.GetHeader("Last-Modified");
        }

        if (WebViewFactory() is not { IsAvailable: true } webView)
        {
            ShowUnsupportedDeviceMessage();
            yield break;
        }

        OpenWebView(webView);
    }

    private void OpenWebView(IWebView webView)
    {
        _webViewObject = new SceneObject(WEB_VIEW_OBJECT_NAME, SceneObject.Transform);
        _webView = webView;
        webView.MessageReceived += OnMessage;
        webView.LoadError += OnLoadError;
        webView.HttpError += OnHttpError;
        webView.PageLoaded += OnPageLoaded;
        webView.LoadStarted += OnLoadStarted;
        webView.LinkHooked += OnLinkHooked;
        if (_lastModified.Length > 0 && _lastModified != Preferences.GetString(LAST_MODIFIED_PREFERENCE_KEY, string.Empty))
        {
            Preferences.SetString(LAST_MODIFIED_PREFERENCE_KEY, _lastModified);
            webView.ClearCache(includeDiskFiles: true);
        }

        webView.SetTextZoom(100);
        webView.SetVisible(false);
        var state = s_state.Value;
        var path = state.UrlPathAddition;
        state.UrlPathAddition = string.Empty;
        _loadingInProgress = true;
        LoadWithFreshCode(path);
    }

    /// <summary>A fresh token, swapped at the cloud for a one-time code: the page's address never carries the token.</summary>
    private void LoadWithFreshCode(string path)
    {
        _currentJWT = CreateJWTData(true);
        var cloud = KelmCloudManager.Instance;
        if (cloud is null)
        {
            OnLoadError("ERR_NO_CLOUD");
            return;
        }

        var forPage = _webView;
        cloud.SendOperation(CODE_OPERATION, new Dictionary<string, object?> { ["page_token"] = _currentJWT }, reply =>
        {
            if (!this.IsAlive() || _webView is null || _webView != forPage)
            {
                return;
            }

            var response = new KelmCloud.Response(reply);
            response.Log(CODE_OPERATION);
            if (!response.IsResultOk() || response.GetStringFromJWTData("code", true) is not { Length: > 0 } code)
            {
                OnHttpError("no page code");
                return;
            }

            _webView.Load(CreateUrlToLoad(path, code));
        });
    }

    private void DisposeWebView()
    {
        if (_webView is { } webView)
        {
            webView.MessageReceived -= OnMessage;
            webView.LoadError -= OnLoadError;
            webView.HttpError -= OnHttpError;
            webView.PageLoaded -= OnPageLoaded;
            webView.LoadStarted -= OnLoadStarted;
            webView.LinkHooked -= OnLinkHooked;
            webView.Dispose();
            _webView = null;
        }

        if (_webViewObject.IsAlive())
        {
            Objects.Destroy(_webViewObject!);
        }

        _webViewObject = null;
    }

    private void ShowUnsupportedDeviceMessage() => ShowErrorAndClose(Localized(UNSUPPORTED_DEVICE_KEY));

    /// <summary>The player's language's text of <paramref name="key"/>; the key itself before the tables are loaded.</summary>
    private static string Localized(string key) => LocalizationManager.instance?.GetLocalizedSentence(key).sentence ?? key;

    private void ShowErrorAndClose(string text)
    {
        HideLoading();
        if (WindowManager.Instance is not { } windows || windows.ShowErrorMessage(text, CloseScene) is null)
        {
            // Nobody to tell: the area must not stay open empty.
            CloseScene();
        }
    }

    private bool OnBackButton()
    {
        CloseScene();
        return true;
    }

    private void OnGameResume()
    {
        if (_webView is null || _loadingInProgress)
        {
            return;
        }

        // The account or the installed games changed meanwhile: the same page again, with the new token.
        if (CreateJWTData(true) == _currentJWT)
        {
            return;
        }

        _isLoaded = false;
        _webView.SetVisible(false);
        ShowLoading();
        _webView.EvaluateJS("window.location = 'lumora-app://location?' + window.location.pathname + window.location.search;");
    }

    private sealed class AreaState
    {
        public ForParentsManager? Instance;
        public bool IsSceneOpen;
        public string PreviousSceneName = string.Empty;
        public string UrlPathAddition = string.Empty;
        public string ExternalUrl = string.Empty;
        public NewSceneLoadedOpen NewSceneLoadedOpen;
        public Action<Scene, LoadSceneMode>? FollowUp;
        public Func<IWebView> WebViewFactory = static () => new BrowserWebView();
    }
}
