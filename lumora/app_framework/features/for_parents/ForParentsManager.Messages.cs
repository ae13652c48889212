/*
 * Handles what the web page and its view report: commands from the page, and the start, end or
 * failure of a load. OnMessage checks that the current page belongs to the site and then
 * dispatches the command. Load callbacks share _isLoaded, _isCalledError and _loadingInProgress,
 * which decide whether the page is shown and whether a reload may begin. Commands that leave the
 * screen note their follow-up in the static state, close the scene, and OnNewSceneLoaded carries
 * it out once the next scene has loaded.
 */
using System.Globalization;
using Engine;
using Engine.Net;
using Engine.Scenes;
using Newtonsoft.Json;
using Trov;

namespace KelmCore.ForParents;

/// <summary>What the page tells the app, and how its loads end.</summary>
public sealed partial class ForParentsManager
{
    public const string GAME_CONTEXT = "ForParents_Game";

    /// <summary>A page message: a command, then "?" and its argument.</summary>
    public void OnMessage(string message)
    {
        if (Utils.CanShowUrlLog())
        {
            Utils.SystemLog("msg: " + message);
        }

        if (string.IsNullOrWhiteSpace(message))
        {
            Utils.SystemLogError("msg is null or white space!");
            return;
        }

        // Only the site's own pages speak for the grown-ups: a page a link led to elsewhere is not heard.
        if (_webView is null || !IsOnSite(_webView.CurrentUrl))
        {
            Utils.SystemLogError($"ForParents: a message from a page off the site[{Http.ForLog(_webView?.CurrentUrl)}] is ignored");
            return;
        }

        var parts = message.Split('?');
        // Everything after the first "?" is kept, since a path or address can have a query of its
        // own: "location?shop?tab=2" gives the rest "shop?tab=2", while parts[1] is only "shop".
        // Without a "?" the rest is empty.
        var rest = message.IndexOf('?') is var at and >= 0 ? message[(at + 1)..] : string.Empty;
        switch (parts[0])
        {
            case "close":
                CloseScene();
                break;
            case "location":
                // One trailing slash is dropped, so "news/" and "news" load the same location.
                ReloadAtLocation(rest.EndsWith('/') ? rest[..^1] : rest);
                break;
            case "url":
                // Must be set before leaving, because the address is read from the state after
                // this scene has closed.
                s_state.Value.ExternalUrl = rest;
                OpenExternalURL();
                break;
            case "game":
                OpenGame(parts.Length > 1 ? parts[1] : string.Empty);
                break;
            case "library":
                OpenLibrary();
                break;
            case "login":
                SetAccessTokenFromMessage(parts);
                // Comes after the token is stored. A refused token leaves the keychain as it was,
                // and the data is created anew either way.
                _currentJWT = CreateJWTData(true);
                break;
            case "logout":
                KelmCloud.User.DeleteUserData();
                _currentJWT = CreateJWTData(true);
                break;
            default:
                Utils.SystemLogError($"Not found case for massage CallFromJS[{message}]");
                break;
        }
    }

    /// <summary>Whether <paramref name="url"/> is a page of the site: its scheme, host, port and the site's path.</summary>
    public static bool IsOnSite(string? url)
    {
        // An empty site address, or a page address that is null or relative, counts as off the
        // site.
        var site = GetBaseUrl();
        if (site.Length == 0 || !Uri.TryCreate(site, UriKind.Absolute, out var siteUri) || !Uri.TryCreate(url, UriKind.Absolute, out var page))
        {
            return false;
        }

        // The slash is trimmed and then added back for the prefix test, so that only whole path
        // segments match: for a site at "/parents/", both "/parents" and "/parents/help" pass, but
        // "/parents-old" does not. Uri fills in default ports, so a port left out equals the
        // default one written out.
        var sitePath = siteUri.AbsolutePath.TrimEnd('/');
        return page.Scheme == siteUri.Scheme && string.Equals(page.Host, siteUri.Host, StringComparison.OrdinalIgnoreCase) && page.Port == siteUri.Port
            && (page.AbsolutePath == sitePath || page.AbsolutePath.StartsWith(sitePath + "/", StringComparison.Ordinal));
    }

    /// <summary>Stores the signed-in user's access token the page hands over, when it is this device's and this game's.</summary>
    public static bool SetAccessTokenFromMessage(string[] parts)
    {
        if (GetDataFromMessage(parts) is not { } data)
        {
            Utils.SystemLogError("data is null!");
            return false;
        }

        // The checks run from device to game to token, and the keychain is written only after all
        // of them pass. A missing field reads as empty text.
        if (Text(data, "device_token") != KelmCloud.User.GetDeviceToken())
        {
            Utils.SystemLogError("deviceToken does not match!");
            return false;
        }

        var gameId = SettingsManager.Instance?.MainSettings.gameId ?? 0;
        // Compared as text, so the page may send the id as a number or as a string.
        if (Text(data, "game_id") != gameId.ToString(CultureInfo.InvariantCulture))
        {
            Utils.SystemLogError("gameId does not match!");
            return false;
        }

        var accessToken = Text(data, "access_token");
        if (string.IsNullOrWhiteSpace(accessToken))
        {
            Utils.SystemLogError("accessToken is null or white space!");
            return false;
        }

        KeychainManager.SetString(KelmCloud.User.ACCESS_TOKEN_KEY, accessToken);
        return true;
    }

    /// <summary>The second piece as a token signed with the device's passphrase, verified and read; null when any step fails.</summary>
    public static Dictionary<string, object?>? GetDataFromMessage(string[] parts)
    {
        if (parts.Length < 2)
        {
            Utils.SystemLogError("array.Length < 2");
            return null;
        }

        if (string.IsNullOrEmpty(parts[1]))
        {
            Utils.SystemLogError("jwt is null or empty!");
            return null;
        }

        // Taking the second piece of the split is enough: a compact token is made of base64url
        // characters and dots, so it has no "?" to be cut at.
        var json = JWTService.Decode(parts[1], KelmCloud.User.GetJwtPassphrase());
        if (string.IsNullOrEmpty(json))
        {
            Utils.SystemLogError("json is null or empty!");
            return null;
        }

        try
        {
            // The text "null" also gives null here, so callers must handle null even when nothing
            // was thrown.
            return JsonConvert.DeserializeObject<Dictionary<string, object?>>(json);
        }
        catch (JsonException ex)
        {
            Utils.SystemLogError("GetDataFromMessage: Exception: " + ex.Message);
            return null;
        }
    }

    internal void OnPageLoaded(string url)
    {
        if (Utils.CanShowUrlLog())
        {
            Utils.SystemLog($"CallOnLoaded[{Http.ForLog(url)}]");
        }

        // Every load ends here, whichever road started it; only a reported error keeps the page hidden.
        if (_isCalledError)
        {
            return;
        }

        _isLoaded = true;
        _loadingInProgress = false;
        HideLoading();
        _webView?.SetVisible(true);
        // When the page is shown outside the game, the panel stands in its place on this screen. A
        // missing web view leaves the panel alone.
        if (_webView is { ShowsPageInGame: false })
        {
            _outsidePanel?.SetActive(true);
        }
    }

    internal void OnLoadError(string message)
    {
        // Set first so that a later OnPageLoaded for the same load does not bring the page back.
        _isCalledError = true;
        _loadingInProgress = false;
        HideLoading();
        _webView?.SetVisible(false);
        if (Utils.CanShowUrlLog())
        {
            Utils.SystemLog($"CallOnError[{Http.ForLog(message)}]");
        }

        var code = GetWebViewTextError(message);
        // The "or" parts belong to the one pattern, so the Android condition covers all three
        // codes. Any other code, and every code on other platforms, goes into the server error
        // text.
        var text = Utils.IsAndroid && code is "ERR_INTERNET_DISCONNECTED" or "ERR_NAME_NOT_RESOLVED" or "ERR_ADDRESS_UNREACHABLE"
            ? Localized(NO_INTERNET_KEY)
            : string.Format(CultureInfo.InvariantCulture, Localized(SERVER_ERROR_KEY), code);
        ShowErrorAndClose(text);
    }

    internal void OnHttpError(string message)
    {
        if (Utils.CanShowUrlLog())
        {
            Utils.SystemLog($"CallOnHttpError[{Http.ForLog(message)}]");
        }

        // Once the page is up, a later HTTP error leaves it on screen. ReloadAtLocation clears the
        // flag, so errors count again during a new load.
        if (_isLoaded)
        {
            return;
        }

        _isCalledError = true;
        _loadingInProgress = false;
        ShowErrorAndClose(string.Format(CultureInfo.InvariantCulture, Localized(SERVER_ERROR_KEY), message));
    }

    private static void OnLoadStarted(string url)
    {
        if (Utils.CanShowUrlLog())
        {
            Utils.SystemLog($"CallOnStarted[{Http.ForLog(url)}]");
        }
    }

    private static void OnLinkHooked(string url)
    {
        if (Utils.CanShowUrlLog())
        {
            Utils.SystemLog($"CallOnHooked[{Http.ForLog(url)}]");
        }
    }

    /// <summary>
    /// Reads a field as culture-independent text: the number 42 and the string "42" both give "42",
    /// and an absent or null value gives an empty text.
    /// </summary>
    private static string Text(Dictionary<string, object?> data, string key) =>
        data.TryGetValue(key, out var value) ? Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty : string.Empty;

    private void ReloadAtLocation(string path)
    {
        // A further location is dropped while a load is running; the load callbacks clear the flag
        // when it ends or fails.
        if (_loadingInProgress)
        {
            return;
        }

        _loadingInProgress = true;
        _isLoaded = false;
        // Fetched before the old view is disposed and called one frame later, when the new view is
        // opened. The path is stored in between, so it is in place by then.
        var factory = WebViewFactory;
        DisposeWebView();
        s_state.Value.UrlPathAddition = path;
        CallNextFrame(() => OpenWebView(factory()));
    }

    /// <summary>One of the maker's games, by id: its store page, behind the grown-ups' gate.</summary>
    private static void OpenGame(string argument)
    {
        // Digits only: signs, spaces and numbers too large for an int are refused, as is the empty
        // argument of a message without "?".
        if (!int.TryParse(argument, NumberStyles.None, CultureInfo.InvariantCulture, out var gameId))
        {
            Utils.SystemLogError($"ForParents: game[{argument}] is not a game id");
            return;
        }

        if (LibraryDataManager.Instance is not { } library)
        {
            Utils.SystemLogError("LibraryDataManager.Instance is null!");
            return;
        }

        library.OpenGameInStore(library.CurrentLibraryData?.GetGame(gameId), showParentalGate: true, null, GAME_CONTEXT);
    }

    private void OpenLibrary() => LeaveThen(NewSceneLoadedOpen.Library);

    private void OpenExternalURL() => LeaveThen(NewSceneLoadedOpen.URL);

    private void LeaveThen(NewSceneLoadedOpen next)
    {
        var state = s_state.Value;
        // The first request wins: while one waits for the next scene, another neither replaces its
        // kind nor closes the scene again.
        if (state.NewSceneLoadedOpen != NewSceneLoadedOpen.None)
        {
            return;
        }

        state.NewSceneLoadedOpen = next;
        // A stored delegate means the handler is already subscribed, so it cannot be added twice.
        // The handler is static and does not depend on this object, whose scene is being closed.
        if (state.FollowUp is null)
        {
            state.FollowUp = OnNewSceneLoaded;
            GameEngine.Current.Scenes.SceneLoaded += state.FollowUp;
        }

        CloseScene();
    }

    private static void OnNewSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        var state = s_state.Value;
        // Unsubscribed before anything else, so the follow-up runs for one scene load only and not
        // for each later one.
        if (state.FollowUp is { } followUp)
        {
            GameEngine.Current.Scenes.SceneLoaded -= followUp;
            state.FollowUp = null;
        }

        switch (state.NewSceneLoadedOpen)
        {
            case NewSceneLoadedOpen.Library:
                HubCanvas.Instance?.GoLibrary();
                break;
            case NewSceneLoadedOpen.URL when state.ExternalUrl.Length > 0:
                // Copied because the gate's answer comes later, when the shared state may already
                // hold another address. An empty address matches no case and opens nothing.
                var url = state.ExternalUrl;
                WindowManager.Instance?.OpenPerentalControlWithAction(() => Utils.ExternalUrlOpener.TryOpen(url, string.Empty), null, useDate: true, string.Empty);
                break;
        }

        // Cleared even when nothing was opened; otherwise LeaveThen would turn down every later
        // request.
        state.NewSceneLoadedOpen = NewSceneLoadedOpen.None;
    }
}
